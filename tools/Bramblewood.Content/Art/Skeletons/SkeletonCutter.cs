/*
 * Cuts a drawn figure into a tree of bones and the sprites that hang on them. The constructor does
 * all the cutting: it draws the picture to markup, parses it, and lets Cut walk the tree, adding
 * Bone and Slot elements to the skeleton and the shapes of each slot to a list. Data then hands
 * out the tree, and Sprites one recipe for each slot, tied to it by the slot's index in its name.
 * SkeletonParts builds separate cutters for the two, so they match only while a picture draws the
 * same every time.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Bramblewood.Content.Art;

/// <summary>Cuts a drawing into slots: the runs of shapes that follow each other in draw order and move with the same bone.</summary>
internal sealed partial class SkeletonCutter
{
    private readonly SkeletonRecipe recipe;
    private readonly XElement skeleton = new("Skeleton");
    private readonly List<List<XElement>> slots = [];

    public SkeletonCutter(SkeletonRecipe recipe)
    {
        this.recipe = recipe;
        var markup = "";
        Drawing.ToSvg(recipe.Picture.Frame, () => markup = Canvas.AsMarkup(recipe.Picture.Draw));
        skeleton.SetAttributeValue("clips", recipe.Clips);
        // The wrapping group gives the markup the single root that XML needs. It has no id, so
        // shapes outside the bones go straight under the skeleton.
        Cut(XElement.Parse($"<g>{markup}</g>"), Matrix3x2.Identity, skeleton);
    }

    public DataAsset Data() => new(recipe.Name, skeleton.ToString());

    public IEnumerable<SpriteRecipe> Sprites() =>
        slots.Select(
            (shapes, index) =>
                recipe.Picture with
                {
                    Name = SpriteName(index),
                    Draw = () => Draw(shapes),
                    Trimmed = true,
                    Cells = 0,
                }
        );

    private static bool IsBone(XElement element) => element.Name == "g" && element.Attribute("id") is not null;

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), float.Parse);

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();

    /// <summary>
    /// Matrix3x2 applies the left factor first, while a transform list applies its last step first,
    /// so each step goes to the left. For "translate(10,0) scale(2)" the point (1,0) becomes (2,0),
    /// then (12,0). Without the attribute the result is the identity.
    /// </summary>
    private static Matrix3x2 TransformOf(XElement element) =>
        TransformStep()
            .Matches((string?)element.Attribute("transform") ?? "")
            .Aggregate(Matrix3x2.Identity, (outer, step) => Step(step.Groups[1].Value, Numbers(step.Groups[2].Value)) * outer);

    /// <summary>
    /// A translate without y moves by 0, and a scale with one number uses it for both axes. Other
    /// kinds, such as skewX, throw, but only on groups that are or hold a bone, as Cut reads no
    /// other transforms.
    /// </summary>
    private static Matrix3x2 Step(string kind, float[] numbers) =>
        (kind, numbers) switch
        {
            ("translate", [var x, .. var y]) => Matrix3x2.CreateTranslation(x, y.FirstOrDefault()),
            ("scale", [var x, ..]) => Matrix3x2.CreateScale(x, numbers[^1]),
            ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
            ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(x, y)),
            ("matrix", [var a, var b, var c, var d, var x, var y]) => new(a, b, c, d, x, y),
            _ => throw new FormatException($"A bone cannot lie inside the transform '{kind}'."),
        };

    /// <summary>A shape inside bare copies of the groups around it, which place, clip and fade it.</summary>
    private static XElement InPlace(XElement shape) =>
        shape
            .Ancestors()
            .Aggregate(
                new XElement(shape),
                (inner, group) =>
                    new XElement(
                        group.Name,
                        group.Attributes().Where(each => each.Name.LocalName is not ("id" or "display")),
                        inner
                    )
            );

    private string SpriteName(int slot) => $"{recipe.Name}.{slot}";

    /// <summary>
    /// InPlace leaves out the display of the surrounding groups, so the shapes of a bone that
    /// starts hidden are still drawn.
    /// </summary>
    private void Draw(List<XElement> shapes)
    {
        // Drawn once more only for the gradients and clips that the shapes refer to.
        Canvas.AsMarkup(recipe.Picture.Draw);
        foreach (var shape in shapes)
            Canvas.Raw(InPlace(shape).ToString(SaveOptions.DisableFormatting));
    }

    private void Cut(XElement group, Matrix3x2 toDrawing, XElement bone)
    {
        foreach (var child in group.Elements())
        {
            // A child without a bone in it is kept whole as one shape. A group that has no id but
            // holds a bone is opened, and its loose shapes stay with the bone outside it.
            if (child.DescendantsAndSelf().Any(IsBone))
                Cut(child, TransformOf(child) * toDrawing, IsBone(child) ? AddBone(child, toDrawing, bone) : bone);
            else
                AddShape(child, bone);
        }
    }

    /// <summary>
    /// Takes the matrix of the space around the group, without the group's own transform, because
    /// data-pivot is given in that space.
    /// </summary>
    private XElement AddBone(XElement group, Matrix3x2 toDrawing, XElement parent)
    {
        // Anything but exactly two numbers, a missing attribute included, puts the joint at 0,0.
        var joint = Numbers((string?)group.Attribute("data-pivot") ?? "") is [var x, var y] ? new Vector2(x, y) : default;
        var drawn = Vector2.Transform(joint, toDrawing);
        // Measured from the skeleton's origin, not from the parent bone. With the picture's pivot
        // at 0,0 and .5 units per pixel, a joint drawn at (30,-40) is written as x 15, y 20, since
        // y is flipped below.
        var pivot = (new Point(drawn.X, drawn.Y) - recipe.Picture.Pivot) * recipe.Picture.UnitsPerPixel;
        var bone = new XElement("Bone");
        bone.SetAttributeValue("name", (string?)group.Attribute("id"));
        bone.SetAttributeValue("x", Math.Round(pivot.X, 2));
        bone.SetAttributeValue("y", Math.Round(-pivot.Y, 2));
        // A null value writes no attribute, so only bones that start hidden carry this one.
        bone.SetAttributeValue("hidden", (string?)group.Attribute("display") == "none" ? true : null);
        bone.SetAttributeValue("skin", (string?)group.Attribute("data-skin"));
        parent.Add(bone);
        return bone;
    }

    private void AddShape(XElement shape, XElement bone)
    {
        // If the bone's last node is a slot, no other bone has come since, so it is also the
        // newest in the list and slots[^1] is the right one. A shape after a child bone opens a
        // new slot, which keeps the draw order.
        if (bone.LastNode is not XElement { Name.LocalName: "Slot" })
        {
            // Named before the list grows, so that the count is the index the new slot is about to
            // get.
            bone.Add(new XElement("Slot", new XAttribute("sprite", SpriteName(slots.Count))));
            slots.Add([]);
        }
        slots[^1].Add(shape);
    }
}
