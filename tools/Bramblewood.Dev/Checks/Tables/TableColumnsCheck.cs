namespace Bramblewood.Dev;

/// <summary>The game starts with strict tables: a misspelt column, which a player's game would quietly skip, is found here.</summary>
public sealed class TableColumnsCheck : ICheck
{
    public IEnumerable<string> Run(Playthrough game)
    {
        try
        {
            using var strict = Playthrough.Launch(new() { Prepare = host => host.Service<GameSettings>().StrictTables = true });
            strict.WaitUntilPlayable();
            return [];
        }
        catch (TableException mistake)
        {
            return [mistake.Message];
        }
        finally
        {
            game.Attend();
        }
    }
}
