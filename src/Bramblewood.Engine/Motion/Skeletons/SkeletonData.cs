using System.Xml.Linq;

namespace Bramblewood.Engine;

/// <summary>A joint of a cut-out figure. It turns and scales about its pivot, which is given in the figure's space at rest.</summary>
/// <param name="Name">What clips call it.</param>
/// <param name="Parent">The index of its parent, which comes before it; -1 for the root.</param>
/// <param name="Pivot">The joint.</param>
/// <param name="IsHidden">Shown only while a clip or the game switches it on, as a second expression is.</param>
/// <param name="Skin">The one skin that it belongs to; null for all.</param>
public sealed record Bone(string Name, int Parent, Vector2 Pivot, bool IsHidden, string? Skin);

/// <summary>A sprite that moves with a bone. Its pivot is the figure's origin, so at rest it needs no placing.</summary>
public sealed record Slot(int Bone, Sprite Sprite);

/// <summary>A cut-out figure: bones, their sprites back to front, and the clips that move them.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    private readonly Dictionary<string, int> boneIndices = [];

    public SkeletonData(string name, IReadOnlyList<Bone> bones, IReadOnlyList<Slot> slots, ClipSet? clips)
    {
        (Name, Bones, Slots, Clips) = (name, bones, slots, clips);
        foreach (var (index, bone) in bones.Index())
            boneIndices.TryAdd(bone.Name, index);
        Bounds = slots.Count == 0 ? default : slots.Select(slot => slot.Sprite.Bounds).Aggregate((all, one) => all.Union(one));
    }

    public static AssetKind Kind => AssetKind.Data;

    public string Name { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Slot> Slots { get; }

    public ClipSet? Clips { get; }

    /// <summary>What the figure covers at rest.</summary>
    public Rect Bounds { get; }

    /// <summary>Reads nested Bone and Slot elements, whose order is the draw order. The root element is the nameless root bone.</summary>
    public static SkeletonData Load(AssetFile file)
    {
        var root = XElement.Parse(file.ReadText());
        var (bones, slots) = (new List<Bone>(), new List<Slot>());
        ReadBone(root, parent: -1);
        return new SkeletonData(
            file.Name,
            bones,
            slots,
            (string?)root.Attribute("clips") is { } clips ? ClipSet.Named(clips) : null
        );

        void ReadBone(XElement element, int parent)
        {
            // A bone comes up again wherever its sprites do not follow each other in the draw order.
            var name = (string?)element.Attribute("name") ?? "";
            var index = bones.FindIndex(bone => bone.Name == name);
            if (index < 0)
            {
                var pivot = new Vector2((float?)element.Attribute("x") ?? 0, (float?)element.Attribute("y") ?? 0);
                bones.Add(
                    new Bone(name, parent, pivot, (bool?)element.Attribute("hidden") ?? false, (string?)element.Attribute("skin"))
                );
                index = bones.Count - 1;
            }
            foreach (var child in element.Elements())
            {
                if ((string?)child.Attribute("sprite") is { } sprite)
                    slots.Add(new Slot(index, Assets.Load<Sprite>(sprite)));
                else
                    ReadBone(child, index);
            }
        }
    }

    /// <summary>-1 for a bone that the figure lacks.</summary>
    public int IndexOf(string bone) => boneIndices.GetValueOrDefault(bone, -1);
}
