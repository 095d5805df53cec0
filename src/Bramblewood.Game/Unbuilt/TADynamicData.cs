/*
 * Returns an empty set of dynamic event properties, so it contributes no values.
 */
namespace Bramblewood;

public static partial class TADynamicData
{
    public static EventProperties GetDynamicSuperProperties() => [];
}
