/*
 * Ties each inventory icon's name to the drawing that makes it, adding them all to an atlas the
 * caller supplies and returning the result of the last Add, so the caller can go on with the
 * chain.
 */
namespace ArtGen;

/// <summary>The inventory icons of the later levels, named as the item table names them.</summary>
internal static class LaterIcons
{
    /// <summary>
    /// The drawings are passed by name, so each must take a canvas and nothing else. They are not
    /// told the size: their coordinates are fixed, and another size here would not make them draw
    /// larger or smaller.
    /// </summary>
    public static PictureFolderWriter AddTo(PictureFolderWriter atlas, int size) => atlas
        .Add("item_can", size, size, LaterProps.Can)
        .Add("item_can_full", size, size, LaterProps.CanFull)
        .Add("item_key_bow", size, size, LaterProps.KeyBow)
        .Add("item_key_bit", size, size, LaterProps.KeyBit)
        .Add("item_gate_key", size, size, LaterProps.GateKey)
        .Add("item_oil_can", size, size, LighthouseProps.OilCan)
        .Add("item_oil_can_full", size, size, LighthouseProps.OilCanFull)
        .Add("item_flour", size, size, BakeryProps.Flour)
        .Add("item_milk", size, size, BakeryProps.Milk)
        .Add("item_dough", size, size, BakeryProps.Dough)
        .Add("item_loaf", size, size, BakeryProps.LoafIcon)
        .Add("item_sailcloth", size, size, WindmillProps.Cloth)
        .Add("item_rope", size, size, WindmillProps.RopeIcon)
        .Add("item_rigged_sail", size, size, WindmillProps.RiggedSail)
        .Add("item_hilt", size, size, FencingProps.Hilt)
        .Add("item_blade", size, size, FencingProps.BladeIcon)
        .Add("item_sabre", size, size, FencingProps.Sabre)
        .Add("item_lens", size, size, ObservatoryProps.Lens)
        .Add("item_brass_tube", size, size, ObservatoryProps.BrassTube)
        .Add("item_eyepiece", size, size, ObservatoryProps.Eyepiece)
        .Add("item_star_key", size, size, ObservatoryProps.StarKey);
}
