/*
 * Holds tip text, empty by default, and a localisation id that may be null.
 */
namespace Bramblewood;

public partial class TipsObject
{
    public string Tips = "";

    public string? LocalizationID;
}
