namespace CorvaneGame;

/// <summary>
/// Reads every template into its building steps while the game loads, a few a frame, so that the first opening of the book or the
/// shop does not also parse and expand its markup; and then every set of clips, which a panel's animator would otherwise read in
/// the frame that opens it (the jigsaw's, some 5 % of that frame). The steps and the clips are kept with the package, so a restart
/// finds them ready.
/// </summary>
public static class TemplateWarming
{
    // Some five milliseconds a frame: the loading picture keeps moving.
    private const int TemplatesPerFrame = 4;
    private const int ClipSetsPerFrame = 8;

    public static IEnumerator<Wait> PrepareAll()
    {
        foreach (var names in Template.Names.Chunk(TemplatesPerFrame))
        {
            foreach (var name in names)
                Assets.Load<Template>(name).Prepare();
            yield return Wait.NextFrame;
        }
        foreach (var names in ClipSet.Names.Chunk(ClipSetsPerFrame))
        {
            foreach (var name in names)
                Assets.Load<ClipSet>(name);
            yield return Wait.NextFrame;
        }
    }
}
