/*
 * Swaps a node's image for a quad drawn from the shared atlas. ToggleChanged asks the atlas for a
 * place; if it gets one, the image is disabled and a child AtlasQuad draws in its stead, otherwise
 * the image stays on. The quad remembers the atlas generation of its place, so that it can tell
 * when a reset has voided it.
 */
using SkiaSharp;

namespace Bramblewood;

/// <summary>Draws its node's image from the shared atlas, grey or not. A sprite that finds no room there stays with its image.</summary>
public sealed class InstancedSpriteRenderer : Component
{
    private const int AtlasSize = 4096;

    // A picture this wide is a sheet of its own already.
    private const int SheetWidth = 2048;

    private AtlasQuad? quad;

    public void ToggleChanged(bool gray)
    {
        // Without an image or sprite, or at exactly SheetWidth, nothing changes, not even the
        // material.
        if (Node.Find<Image>() is not { Sprite: { Width: not SheetWidth } sprite } image)
            return;

        var atlas = DynamicAtlasManager.Instance;
        atlas.Init(AtlasSize);
        image.Material = gray ? Material.Grey : null;
        image.Enabled = !atlas.TryAddTexture(sprite, out var place);
        if (image.Enabled)
        {
            // Hides the quad of an earlier sprite, which would otherwise show along with the
            // image.
            quad?.SetActive(false);
            return;
        }

        quad ??= new Node($"{Node.Name}_mesh", Node).Add<AtlasQuad>();
        quad.Material = image.Material;
        quad.Show(sprite, place, atlas.Generation);
    }

    private sealed class AtlasQuad : Graphic
    {
        private (Sprite Sprite, SKRectI Place, int Generation)? shown;

        public override Rect Bounds => shown?.Sprite.Bounds ?? default;

        public void Show(Sprite sprite, SKRectI place, int generation)
        {
            if (shown != (sprite, place, generation))
                Repaint();
            shown = (sprite, place, generation);
            SetActive(true);
        }

        protected override void Draw(Painter painter)
        {
            if (shown is not var (sprite, place, generation))
                return;

            var atlas = DynamicAtlasManager.Instance;
            // The place is void after a reset, so the sprite's own picture is drawn until
            // ToggleChanged finds a new one.
            if (generation != atlas.Generation)
            {
                painter.DrawSprite(sprite, Bounds, Color);
                return;
            }

            // Makes up for the inset: a 100 by 100 sprite has a place of 96 by 96, stretched by
            // about 1.04. The matrices apply from left to right: lower left corner to the origin,
            // scale, then move to the bounds.
            var stretch = sprite.Size / new Vector2(place.Width, place.Height);
            var placement =
                Matrix3x2.CreateTranslation(-place.Left, place.Bottom)
                * Matrix3x2.CreateScale(stretch)
                * Matrix3x2.CreateTranslation(Bounds.Min);
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Bounds.ToSkia());
            painter.DrawSprite(atlas.GetAtlasTexture(), placement, Color);
            painter.Canvas.Restore();
        }
    }
}
