/*
 * Covers how a label reads its tags, breaks its lines, shrinks to fit, follows the language and
 * shares a size with its neighbours. Most tests measure one label to get the width for another, so
 * they hold whatever the font's real glyph widths are. The expected sizes start from 20, the size
 * these labels have when nothing makes them shrink. Changes to a shared size show after a step,
 * whereas a single label's fitted size can be read at once.
 */
using System.Security.Cryptography;

namespace Bramblewood.Engine.Tests;

public class TextTests : StageTest
{
    [Theory]
    [InlineData("<color=#f54962>3</color=#f54962>/5", "3/5")]
    [InlineData("<font=\"A B\" material=\"A B_c\">x</font></font></size>", "x")]
    [InlineData("<sprite name=coin><sprite name=\"a b\"><size=24>9</size>", "9")]
    [InlineData("1 < 2 <bold> <color", "1 < 2 <bold> <color")]
    public void Tags_vanish_and_what_only_looks_like_one_stays(string markup, string plain) =>
        Assert.Equal(plain, Label(markup).PlainValue);

    [Fact]
    public void A_text_without_tags_is_measured_as_cheaply_as_one_that_reads_none()
    {
        // A countdown's label is measured anew every second it shows.
        long Measuring(Text label)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ = label.PreferredWidth;
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A first measurement, thrown away, takes the one-time allocations, so that they don't
        // count against whichever label is measured first below.
        Measuring(Label("12:34"));
        var (reading, plain) = (Label("12:34"), Label("12:34"));
        plain.ReadsTags = false;

        Assert.Equal(Measuring(plain), Measuring(reading));
    }

    [Fact]
    public void A_tag_lasts_until_its_closer_however_malformed()
    {
        Label("<color=red>█</color=#f54962>█").FontSize = 100;
        // One point is sampled on either side of the middle: the first block is red, and the
        // second is white again although the closer carries a value of its own.
        AssertShows(Color.Red, -30, 0);
        AssertShows(Color.White, 30, 0);

        // A W at size 40 is twice as wide as one at 20, so the two together are as wide as three.
        Assert.Equal(3 * Label("W").PreferredWidth, Label("<size=40>W</size>W").PreferredWidth, tolerance: 0.01);
    }

    [Theory]
    [InlineData("one two three", "three", 3)]
    [InlineData("one\n\ntwo", "one two", 3)]
    [InlineData("一二三四五六", "一二三", 2)]
    [InlineData("一二三。四五", "一二三", 3)]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, int lines)
    {
        // The width is that of the sample text. In the last case three characters fit, but the
        // full stop may not open a line, so 三 moves down with it: 一二, then 三。四, then 五, three
        // lines rather than two.
        var label = Label(text, Label(asWideAs).PreferredWidth);

        Assert.Equal((lines, 20, false), (label.LineCount, label.FittedSize, label.IsClipped));
    }

    [Fact]
    public void A_katakana_word_is_kept_whole_on_its_line_and_shrinks_rather_than_split()
    {
        // The word has eight characters and the width fits seven, so keeping it whole takes a size
        // near 20 * 7 / 8 = 17.5, inside the range below.
        var label = Label("パンとキャロットケーキ", Label("キャロットケー").PreferredWidth);

        Assert.Equal((2, false), (label.LineCount, label.IsClipped));
        Assert.InRange(label.FittedSize, 16, 19);
    }

    [Fact]
    public void Text_shrinks_rather_than_split_a_word_and_says_when_that_is_not_enough()
    {
        var label = Label("Bramblewood");
        label.Node.Size = new(label.PreferredWidth, label.PreferredHeight(0));
        Assert.Equal(20, label.FittedSize);

        // Four fifths of the width needs four fifths of the size, 16. The height of 100 is ample,
        // so width alone decides.
        label.Node.Size = new(label.PreferredWidth * 0.8f, 100);
        Assert.Equal((1, false), (label.LineCount, label.IsClipped));
        Assert.Equal(16, label.FittedSize, tolerance: 0.1);

        // The text needs 16 to fit, so a floor of 18 stops the shrinking early and the label
        // reports itself clipped.
        label.MinFontSize = 18;
        Assert.Equal((18, true), (label.FittedSize, label.IsClipped));
    }

    [Fact]
    public void A_key_follows_the_language_even_while_hidden_until_a_value_replaces_it()
    {
        Assets.Package = new AssetPackage(new Manifest("1", [Texts("en", "Yes"), Texts("de", "Ja")]), entry => entry.File);
        Localization.Languages = [new("English", "en"), new("German", "de")];
        Text[] labels = [Label(""), Label(""), Label("")];
        Array.ForEach(labels, label => label.Key = "yes");
        labels[1].SetActive(false);
        // A value set by hand takes the key's place, so the change of language below must leave
        // this label alone.
        labels[2].Value = "12";

        Localization.Language = "German";
        labels[1].SetActive(true);

        Assert.Equal(["Ja", "Ja", "12"], labels.Select(label => label.Value));
    }

    [Fact]
    public void Rows_that_share_a_size_shrink_to_the_one_that_needs_it_most_and_grow_back_with_it()
    {
        var list = new Node("List").Add(new SharedTextSize { TextName = "Title" }).Node;
        var rows = new[] { "Merge 20 times", "Work on obstacles or supplies 10 times" }
            .Select(value =>
            {
                // The width lies between the two texts: the first row fits at full size and the
                // second does not. Wrapping is off, so the long one can't escape by taking a
                // second line.
                var row = Label(value, width: Label("Merge 20 times, and then some").PreferredWidth);
                (row.Node.Name, row.Wrap) = ("Title", false);
                row.Node.SetParent(list);
                row.Node.Size = row.Node.Size with { Y = 100 };
                return row;
            })
            .ToArray();
        var (shorter, longer) = (rows[0], rows[1]);

        Step();
        Assert.True(longer.FittedSize < 20);
        Assert.Equal(longer.FittedSize, shorter.FittedSize);

        // With the long text gone no row needs a smaller size, so both must return to 20 and not
        // stay at the size shared before.
        longer.Value = "Cut 3 trees";
        Step();
        Assert.Equal((20f, 20f), (shorter.FittedSize, longer.FittedSize));
    }

    private static Text Label(string value, float width = 0) =>
        new Node("Label") { Size = new(width, 0) }.Add(new Text { Style = "plain", Value = value });

    private AssetEntry Texts(string language, string yes)
    {
        var path = Path.Combine(DataFolder, language);
        File.WriteAllText(path, $"yes = {yes}");
        var bytes = File.ReadAllBytes(path);
        // The hash and length are taken from the file just written, so the entry describes its
        // real contents.
        return new AssetEntry(language, AssetKind.Language, path, Convert.ToHexString(SHA256.HashData(bytes)), bytes.Length);
    }
}
