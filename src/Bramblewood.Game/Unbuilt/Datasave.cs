/*
 * Groups the login and grow records, creating both so that neither starts as null.
 */
namespace Bramblewood;

public partial class Datasave
{
    public DataLoginSave dataLoginSave = new();

    public DataGrowSave dataGrowSave = new();
}
