/*
 * Holds the fixed colours that drawing code picks by bare name through a static import: single
 * Colour values first, then Paint values that bundle four related colours for shading one
 * material. The fields are set once from literals and shared, so changing a value recolours
 * whatever uses it. No field refers to another, so their order is free, but some values are
 * repeated and must be kept in step by hand.
 */
namespace Bramblewood.Content.Art;

/// <summary>The colours and materials that all art shares. A family keeps any others beside its recipes.</summary>
public static class Palette
{
    /// <summary>
    /// The literals hold red, green and blue, two hex digits each, and convert to Colour
    /// implicitly.
    /// </summary>
    public static readonly Colour White = 0xFFFFFF;
    /// <summary>
    /// A dark red-brown, (103, 37, 32), rather than black, so shadows and lines made with it stay
    /// warm.
    /// </summary>
    public static readonly Colour Ink = 0x672520;
    public static readonly Colour SoftInk = 0x96592F;
    public static readonly Colour Cream = 0xFFF3D6;
    public static readonly Colour Parchment = 0xF6DFAE;
    public static readonly Colour Dusk = 0x191642;
    public static readonly Colour Forest = 0x2C7F3B;
    /// <summary>
    /// The same value as the third colour of Sea and the fourth of Spray; a change to one does not
    /// reach the others. Forest repeats the third colour of Leaf in the same way.
    /// </summary>
    public static readonly Colour Ocean = 0x1E8FCB;
    public static readonly Colour Rose = 0xFF8F9C;
    public static readonly Colour Navy = 0x3F56A8;
    public static readonly Colour Teal = 0x2FB0A4;
    public static readonly Colour Crust = 0xF0AC50;
    public static readonly Colour Soot = 0x54475A;
    public static readonly Colour Pupil = 0x38161C;

    /// <summary>
    /// The four arguments run from light to dark in every entry, and a new one should keep that
    /// order. A Paint also converts to a single Colour, which lets Trim pass Gold or Amber where a
    /// Colour is expected.
    /// </summary>
    public static readonly Paint Amber = new(0xFFC45E, 0xF79A26, 0xD46C16, 0x8A400C);
    public static readonly Paint Bark = new(0xB97A42, 0x8F5427, 0x6E3C1F, 0x4D2714);
    public static readonly Paint Berry = new(0xFF8FB0, 0xD9467A, 0xA32A62, 0x691844);
    public static readonly Paint Blue = new(0x86D3FF, 0x46A7F0, 0x2F6FC4, 0x1F3F85);
    public static readonly Paint Cliff = new(0xF4C584, 0xD4955A, 0xA06642, 0x6E402C);
    public static readonly Paint DeepFog = new(0xE4E2FF, 0xC6C5F4, 0x9C9FE2, 0x7F7CC8);
    public static readonly Paint Glass = new(0xF4FDFF, 0xCDEBFA, 0x9DBDEB, 0x4A4595);
    public static readonly Paint Gold = new(0xFFEE8C, 0xFFC93C, 0xE8921A, 0x96500F);
    public static readonly Paint Grass = new(0xB9E873, 0x9BD65A, 0x6DB443, 0x3F8636);
    public static readonly Paint Green = new(0xB4EE62, 0x6CC23A, 0x3F9A2E, 0x24621F);
    public static readonly Paint Grey = new(0xDDD9D3, 0xB0ABA7, 0x878183, 0x575058);
    public static readonly Paint Iron = new(0x8F93BC, 0x5B5C88, 0x3E3C66, 0x28234A);
    public static readonly Paint Ivory = new(0xFFFFFF, 0xFFEFC8, 0xE0B06A, 0x7A4220);
    public static readonly Paint Leaf = new(0x9CDE52, 0x4FAE45, 0x2C7F3B, 0x1B5430);
    public static readonly Paint LightFog = new(0xFFFFFF, 0xF3F4FF, 0xC5CDF5, 0x98A0DC);
    public static readonly Paint Lime = new(0xCDF070, 0x7CC93F, 0x459A3A, 0x24602E);
    public static readonly Paint Mint = new(0xF6FFDC, 0xE2F6B4, 0xBBDF82, 0x5E9A34);
    public static readonly Paint Paper = new(0xFFFDF4, 0xFFF3D6, 0xEDCD96, 0xA9713A);
    public static readonly Paint Pine = new(0x86DE7E, 0x36A862, 0x1F7556, 0x12483F);
    public static readonly Paint Plaster = new(0xFFF9E6, 0xFBE7BC, 0xDDB78E, 0x7C4A2C);
    public static readonly Paint Red = new(0xFF8F62, 0xE2573F, 0xB23838, 0x74202A);
    public static readonly Paint Rime = new(0xF1ECFF, 0xB9AEF0, 0x8478CE, 0x4B4294);
    public static readonly Paint Ruby = new(0xFFB8CF, 0xFF5C8A, 0xCF2F6C, 0x841A4C);
    public static readonly Paint Sand = new(0xFFF3CC, 0xFAE0A0, 0xE6C07E, 0xB98A52);
    public static readonly Paint Sapwood = new(0xFFE3A6, 0xF0BE73, 0xCC8C48, 0x7C451E);
    public static readonly Paint Sea = new(0x8FE9EE, 0x4CC3EA, 0x1E8FCB, 0x1769A8);
    public static readonly Paint Silver = new(0xFFFFFF, 0xD5E0F2, 0x97A6CF, 0x424F86);
    public static readonly Paint Slate = new(0xC3CAD9, 0x949DB8, 0x686D92, 0x3E3F63);
    public static readonly Paint Soil = new(0xB98150, 0x935C36, 0x6F4128, 0x52301D);
    public static readonly Paint Spark = new(0xFFFBC4, 0xFFD43B, 0xF29A18, 0xA0560B);
    /// <summary>
    /// Sea moved one step lighter: white comes first, then the first three colours of Sea, while
    /// its darkest is dropped.
    /// </summary>
    public static readonly Paint Spray = new(0xFFFFFF, 0x8FE9EE, 0x4CC3EA, 0x1E8FCB);
    public static readonly Paint Steel = new(0xF4FAFF, 0xB9CBDB, 0x7D92AE, 0x44526E);
    public static readonly Paint Stone = new(0xFBF0DC, 0xD5C5B6, 0x9E8FA0, 0x5C4A62);
    public static readonly Paint Straw = new(0xF3D59E, 0xE4BA7A, 0xCC9B58, 0x96602F);
    public static readonly Paint Thatch = new(0xFFE48A, 0xEDB94E, 0xC5852E, 0x7E4A18);
    public static readonly Paint Violet = new(0xD9A8FF, 0x9A63E8, 0x6A3CC0, 0x3F2280);
    public static readonly Paint Walnut = new(0xA96B3B, 0x824925, 0x5F311A, 0x47220F);
    public static readonly Paint Wood = new(0xEDB068, 0xC9853F, 0x9C5C2B, 0x63341A);
}
