/*
 * Holds two login flags, both false in a new record.
 */
namespace Bramblewood;

public partial class DataLoginSave
{
    public bool isFirstSupplement;

    public bool isActivityIn;
}
