/*
 * Checks that NamedAssetCheck reports a name in source code that matches no asset, with file, line
 * and kind, and leaves a correct name alone.
 */
using Bramblewood.Dev;

namespace Bramblewood.Tests;

public class NamedAssetTests
{
    [Theory]
    [InlineData("""CreateUI<UIExplainLogic>("UIExplain", layer);""", "UIExplain", "template")]
    [InlineData("""Assets.Load<Sprite>("ship_reward");""", "ship_reward", "sprite")]
    [InlineData("""var icon = isCoin ? "img_coin" : other;""", "img_coin", "sprite")]
    [InlineData("""LoadTable<List<Row>>("Quest");""", "Quest", "table")]
    [InlineData("""Ask("common.button.yes", onYes);""", "common.button.yes", "text")]
    [InlineData("""animator.Play("idle");""", "idle", "clip")]
    [InlineData("""bar.Child<Image>("Fill Area/Fill");""", "Fill Area", "child")]
    public void A_misspelt_name_is_found_with_its_line(string code, string name, string kind)
    {
        using var game = Playthrough.Launch();

        var faults = NamedAssetCheck.Faults([("Panel.cs", $"{code}\n{code.Replace(name, name + "zz")}")]);

        Assert.StartsWith($"Panel.cs:2: there is no {kind} '{name}zz", Assert.Single(faults));
    }
}
