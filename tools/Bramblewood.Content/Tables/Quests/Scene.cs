namespace Bramblewood.Content.Tables;

/// <summary>A short dialogue, played before a quest or greeting is given or after a quest is done.</summary>
/// <param name="Owner">The id of the quest or greeting.</param>
/// <param name="IsAfter">It plays after the quest.</param>
/// <param name="Lines">What is said, in order.</param>
public sealed record Scene(string Owner, bool IsAfter, IReadOnlyList<(Folk Speaker, string Text)> Lines)
{
    /// <summary>The names over the speech bubbles, under the keys that the game derives from the portraits' names.</summary>
    public static IEnumerable<TextEntry> SpeakerNames =>
        Folk
            .All.Concat(Folk.Islanders)
            .Select(folk => new TextEntry(Portrait(folk).ToLowerInvariant().Replace('_', '.'), folk.Name));

    public IEnumerable<TextEntry> Texts => Lines.Select((line, index) => new TextEntry(TextKey(index), line.Text));

    private static Folk Tamsin => Folk.All[0];

    public static Table Table(IEnumerable<Scene> scenes) =>
        new(
            "Story",
            scenes
                .SelectMany((scene, group) => scene.Lines.Select((_, line) => (scene, group, line)))
                .Select((each, index) => each.scene.Row(index + 1, each.group + 1, each.line))
        );

    private static string Portrait(Folk folk) => $"{folk.Id}_Portrait";

    private string TextKey(int index) => $"story.{Owner}.{(IsAfter ? "after" : "before")}.{index + 1}";

    private object Row(int id, int group, int index) =>
        new
        {
            Id = id,
            Group = group,
            // Tamsin stands on the left; her guest, mirrored to face her, on the right.
            Avatars = $"{Portrait(Tamsin)},,{GuestAt(index)},",
            IsMirro = "1,1,-1,-1",
            SpeakContent = TextKey(index),
            CurrentSpeak = Portrait(Lines[index].Speaker),
            AudioId = "",
            Sort = index + 1,
            BeforeQuestID = IsAfter ? "" : Owner,
            AfterQuestID = IsAfter ? Owner : "",
        };

    /// <summary>The portrait of the guest who spoke last, or else of the one who speaks next; empty when Tamsin is alone.</summary>
    private string GuestAt(int index) =>
        Lines
            .Take(index + 1)
            .Reverse()
            .Concat(Lines.Skip(index + 1))
            .Where(line => line.Speaker != Tamsin)
            .Select(line => Portrait(line.Speaker))
            .FirstOrDefault("");
}
