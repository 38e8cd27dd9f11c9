/*
 * Runs the builders of the art classes one after another and gathers the finished sheets into a
 * single list. Nothing is kept between calls, so each call runs the listed builders again and
 * fills a new list. A class that draws several sheets has one entry per sheet, as with the pistol
 * and the blaster of WeaponArt. Position in the list is the only ordering there is; no sorting or
 * grouping step follows here.
 */
using Jetpack.Tools.ArtGen.Art.Backgrounds;
using Jetpack.Tools.ArtGen.Art.Bosses;
using Jetpack.Tools.ArtGen.Art.Characters;
using Jetpack.Tools.ArtGen.Art.Effects;
using Jetpack.Tools.ArtGen.Art.Enemies;
using Jetpack.Tools.ArtGen.Art.Mechanisms;
using Jetpack.Tools.ArtGen.Art.Pickups;
using Jetpack.Tools.ArtGen.Art.Ui;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art;

/// <summary>Every sprite sheet of the game, in the order the manifest lists them.</summary>
public static class SheetCatalogue
{
    /// <summary>
    /// The entries are evaluated from top to bottom, and an exception in one builder ends the call
    /// with no list returned. A new sheet joins the result only when its builder call is added
    /// here, and where it is added sets its place in the manifest order, so moving a line is a
    /// change to the output too.
    /// </summary>
    public static IReadOnlyList<Sheet> BuildAll() =>
    [
        PlayerArt.Build(),
        HatArt.Build(),
        WalkerArt.Build(),
        SlimeArt.Build(),
        MonsterArt.Build(),
        CannonArt.BuildCannon(),
        CannonArt.BuildBall(),
        IceBossArt.Build(),
        LavaBossArt.Build(),
        EyeBossArt.Build(),
        SlimeBossArt.Build(),
        DragonArt.Build(),
        ProjectileArt.BuildDragonFire(),
        ProjectileArt.BuildIcePiece(),
        CrystalArt.Build(),
        FuelArt.Build(),
        AmmoArt.Build(),
        WeaponBoxArt.BuildWooden(),
        WeaponBoxArt.BuildSteel(),
        WeaponArt.BuildPistol(),
        WeaponArt.BuildBlaster(),
        ProjectileArt.BuildPistolBullet(),
        ProjectileArt.BuildBlasterBolt(),
        PortalArt.BuildBlue(),
        PortalArt.BuildRed(),
        DoorArt.Build(),
        SwitchArt.BuildFloorButton(),
        SwitchArt.BuildLever(),
        LaserGunArt.Build(),
        PlatformArt.Build(),
        CrateArt.Build(),
        MirrorArt.Build(),
        FlagArt.Build(),
        ExitArt.Build(),
        ExplosionArt.BuildFire(),
        ExplosionArt.BuildIce(),
        ExplosionArt.BuildSlime(),
        ExplosionArt.BuildMagic(),
        ExplosionArt.BuildBig(),
        DustArt.BuildJump(),
        DustArt.BuildRun(),
        SparkArt.BuildDeathParticles(),
        SparkArt.BuildMuzzleFlash(),
        SparkArt.BuildHitSpark(),
        SparkArt.BuildTeleport(),
        HudArt.BuildHeart(),
        HudArt.BuildIcons(),
        HudArt.BuildStar(),
        HudArt.BuildMedal(),
        ControlsArt.Build(),
        FrameArt.BuildButton(),
        FrameArt.BuildPanel(),
        RaysArt.Build(),
        LogoArt.Build(),
        GrassBackground.BuildFar(),
        GrassBackground.BuildNear(),
        IceBackground.BuildFar(),
        IceBackground.BuildNear(),
        VolcanoBackground.BuildFar(),
        VolcanoBackground.BuildNear(),
        PeaceBackground.BuildFar(),
        DuskBackground.BuildFar(),
        DuskBackground.BuildNear(),
        GlacierBackground.BuildFar(),
        GlacierBackground.BuildNear(),
        SummitBackground.BuildFar(),
        SummitBackground.BuildNear(),
        SkyBodyArt.Build(),
    ];
}
