/*
 * Builds the explosion sheets by layering painters frame by frame. BurstPainter lays down the
 * puffs from a BurstStyle, then ShardPainter or DropletPainter adds flying pieces on top, so the
 * order of calls decides what covers what. The fire burst has puffs only and goes through
 * BuildBurst. Seeds are constants, which lets the particle painters replay the same pieces in each
 * frame and move them by age alone.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>
/// The explosions: fire (enemies, cannon balls), ice (the ice boss and ice pieces), slime (slimes and
/// the slime bosses), magic (the one-eyed boss: violet puffs and pink droplets), and a big one with
/// smoke and debris for bosses and the dragon.
/// </summary>
public static class ExplosionArt
{
    private static readonly Rgba[] FireHeat = [Palette.White, Palette.YellowLight, Palette.Yellow, Palette.Orange, Palette.RedLight, Palette.Red];
    private static readonly Rgba[] GreySmoke = [Palette.Slate, Palette.SlateLight, Palette.Steel];

    /// <summary>
    /// The style's numbers are positional: puffs, spread, puff radius, rise, seed. Swapping two of
    /// the doubles would still compile and quietly change the look.
    /// </summary>
    public static Sheet BuildFire() => BuildBurst("explosion", 32, 8, new BurstStyle(FireHeat, GreySmoke, 7, 9, 7, 5, 3));

    public static Sheet BuildIce() =>
        new SheetBuilder("explosion_ice", 32, 32) { PivotY = 0.5 }
            .Animation("burst", 14, false, 7, (f, i) =>
            {
                var style = new BurstStyle([Palette.White, Palette.Ice, Palette.Cyan, Palette.BlueMid], [Palette.Blue, Palette.BlueMid, Palette.Ice], 6, 7, 6.5, 2, 11);
                // Seven frames sample an eight-step burst: frame 0 shows step 1, frame 5 shows
                // step 6, and frame 6 holds step 6 again, so steps 0 and 7 are not used.
                BurstPainter.Paint(f, style, Math.Min(i + 1, 6), 8);
                ShardPainter.Paint(f, i, 7, Palette.Ice, Palette.Cyan, seed: 5);
            })
            .Build();

    public static Sheet BuildSlime() =>
        new SheetBuilder("explosion_slime", 32, 32) { PivotY = 0.5 }
            .Animation("burst", 14, false, 7, (f, i) =>
            {
                var style = new BurstStyle([Palette.White, Palette.GreenLight, Palette.GreenMid, Palette.Green], [Palette.GreenDark, Palette.Green, Palette.GreenMid], 6, 7, 6.5, -2, 23);
                BurstPainter.Paint(f, style, Math.Min(i + 1, 6), 8);
                // Droplets age over the sheet's own seven frames, so they keep moving in the last
                // frame while the burst behind them holds its step.
                DropletPainter.Paint(f, i, 7, Palette.GreenMid, Palette.GreenLight, seed: 9);
            })
            .Build();

    public static Sheet BuildMagic() =>
        new SheetBuilder("explosion_magic", 32, 32) { PivotY = 0.5 }
            .Animation("burst", 14, false, 7, (f, i) =>
            {
                var style = new BurstStyle([Palette.White, Palette.PinkLight, Palette.Violet, Palette.Purple], [Palette.PurpleDark, Palette.Purple, Palette.Violet], 6, 7.5, 6.5, 1, 31);
                BurstPainter.Paint(f, style, Math.Min(i + 1, 6), 8);
                DropletPainter.Paint(f, i, 7, Palette.Violet, Palette.PinkLight, seed: 13);
            })
            .Build();

    public static Sheet BuildBig() =>
        new SheetBuilder("explosion_big", 48, 48) { PivotY = 0.5 }
            .Animation("burst", 12, false, 8, (f, i) =>
            {
                BurstPainter.Paint(f, new BurstStyle(FireHeat, GreySmoke, 10, 14, 9, 8, 41), i, 8);
                // Shards get the real frame index, so at frame 2 their age is already 3/8 and they
                // first appear away from the centre.
                if (i >= 2)
                {
                    // Debris shows once the white flash has passed.
                    ShardPainter.Paint(f, i, 8, Palette.Orange, Palette.AshDark, seed: 77);
                }
            })
            .Build();

    private static Sheet BuildBurst(string name, int size, int frames, BurstStyle style) =>
        new SheetBuilder(name, size, size) { PivotY = 0.5 }
            .Animation("burst", 14, false, frames, (f, i) => BurstPainter.Paint(f, style, i, frames))
            .Build();
}
