using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Content;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The health row of the play screen: one heart per point of the maximum health on a dark plate,
/// top-left beside the counters, driven by <see cref="HealthSystem"/>, and the level's
/// <see cref="ADS"/> component that the end screens' continue asks.
/// </summary>
public static class HeartsHud
{
    public const string Name = "Hearts";

    /// <summary>The HUD object that carries the level's advertising triggers.</summary>
    public const string AdvertisingName = "Advertising";

    /// <summary>A heart on screen, canvas pixels (the 16 px picture at three times).</summary>
    private const float HeartSize = 48f;

    private const float HeartGap = 6f;

    private const float PlatePadding = 10f;

    /// <summary>Where the plate's top-left corner sits: right of the counter plate, level with it.</summary>
    private static readonly Vector2 PlateCorner = new(174f, 12f);

    /// <summary>Adds the hearts and the end screens to the HUD <paramref name="root"/> of <paramref name="player"/>.</summary>
    public static void AddTo(GameAssets assets, SceneObject root, SceneObject player)
    {
        var record = player.Get<PlayerController>()!.playerproperties;
        var count = Math.Max(1, record.maxHealth);
        var width = (count * HeartSize) + ((count - 1) * HeartGap) + (2f * PlatePadding);
        var plate = LevelHud.Widget(root, Name, Vector2.Zero, PlateCorner, new Vector2(width, HeartSize + (2f * PlatePadding)));
        plate.Get<RectLayout>()!.Pivot = Vector2.Zero;
        plate.Add(new UiImage { Tint = new Color(20, 24, 40, 120) });

        var full = assets.Frame("heart", "full");
        var hearts = new UiImage[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(PlatePadding + (i * (HeartSize + HeartGap)), PlatePadding);
            var heart = LevelHud.Widget(plate, "Heart" + (i + 1), Vector2.Zero, at, new Vector2(HeartSize, HeartSize));
            heart.Get<RectLayout>()!.Pivot = Vector2.Zero;
            hearts[i] = heart.Add(new UiImage { Picture = full });
        }

        plate.Add(new HealthSystem
        {
            numberOfLives = count,
            lives = hearts,
            fullLive = full,
            emptyLive = assets.Frame("heart", "empty"),
            player = player,
            playerProperties = record,
            weaponHolder = player.FindChild("Gun"),
            spawnPlayer = player.Get<SpawnPlayer>()!,
        });
        LevelHud.Widget(root, AdvertisingName, Vector2.Zero, Vector2.Zero, Vector2.Zero).Add(new ADS());
    }
}
