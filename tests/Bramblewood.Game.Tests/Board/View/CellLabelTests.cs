/*
 * Starts a game as a developer's build and as an ordinary one, and looks for a cell's labels among
 * the texts shown.
 */
using Bramblewood.Dev;
using static Bramblewood.Dev.Cell;

namespace Bramblewood.Tests;

public class CellLabelTests
{
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Only_a_developers_build_labels_each_cell_with_its_coordinates_and_index(bool isDeveloperBuild)
    {
        using var game = Playthrough
            .AfterTutorial(
                new()
                {
                    Prepare = _ =>
                    {
                        // A version code equal to the developer build code is what marks such a
                        // build.
                        if (isDeveloperBuild)
                            GameSettings.Current.VersionCode = GameSettings.Current.DeveloperBuildCode;
                    },
                }
            )
            .LookAt(Meadow)
            .Settle();
        var cell = game.GrassAt(Meadow);

        var labels = game.Texts();

        // Comparing the three labels separately shows which one is missing or shown wrongly.
        Assert.Equal(
            (isDeveloperBuild, isDeveloperBuild, isDeveloperBuild),
            (labels.Contains($"{cell.x}:{cell.y}"), labels.Contains($"{Meadow.X}:{Meadow.Y}"), labels.Contains($"{cell.Index}"))
        );
    }
}
