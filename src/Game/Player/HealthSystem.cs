using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Player;

/// <summary>
/// Shows the health on a fixed row of heart images and acts when it runs out: at zero or less the
/// character, its weapons and the weapon buttons are hidden, the record says dead and game over (the
/// game-over menu watches that) and one full-screen advertisement is asked for. A revive granted by
/// the continue offer brings the character back at the last safe marker with 3 points.
/// </summary>
public sealed class HealthSystem : Component
{
    /// <summary>Health points a revive gives, whatever the maximum or the number of hearts.</summary>
    public const int ReviveHealth = 3;

    /// <summary>Health shown: the record's health, at most <see cref="numberOfLives"/>.</summary>
    public int health;

    /// <summary>How many heart images are in use.</summary>
    public int numberOfLives;

    public int damage = 1;

    /// <summary>The heart images, index 0 first.</summary>
    public UiImage[] lives = [];

    public SpriteFrame fullLive;
    public SpriteFrame emptyLive;

    /// <summary>The character's object; hidden while dead.</summary>
    public SceneObject player = null!;

    public GameOver? gameOver;
    public PlayerProperties playerProperties = null!;

    /// <summary>The carried weapons, hidden while dead.</summary>
    public SceneObject? weaponHolder;

    /// <summary>The weapon buttons of the HUD, hidden while dead.</summary>
    public SceneObject? weaponButtonUI;

    /// <summary>The health display's class-wide value, one per run: it survives scene loads.</summary>
    public sealed class RunValues
    {
        /// <summary>An advertisement may be asked for at the next death; re-armed by each revive and level start.</summary>
        public bool adstrue;
    }

    /// <summary>The respawn-marker recorder; a revive goes to its newest marker.</summary>
    public SpawnPlayer spawnPlayer = null!;

    /// <summary>The character's own material, so a death during a hit blink is not revived blinking.</summary>
    private Material? ownMaterial;

    /// <summary>The advertisement flag of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    protected override void OnFirstFrame()
    {
        Of(Runtime).adstrue = true;
        ownMaterial = player.Get<Sprite>()?.Material;
    }

    protected override void OnFrame()
    {
        health = playerProperties.heath <= numberOfLives ? playerProperties.heath : numberOfLives;
        if (health <= 0)
        {
            Die();
        }

        if (playerProperties.adsHelath)
        {
            Revive();
        }

        ShowHearts();
    }

    /// <summary>The continue offer's button: grants a revive, applied next frame, only while the game over lasts.</summary>
    public void adsHealth()
    {
        if (playerProperties.GameOver)
        {
            playerProperties.adsHelath = true;
        }
    }

    /// <summary>Repeats every frame while dead; only the advertisement is asked for once.</summary>
    private void Die()
    {
        var run = Of(Runtime);
        if (run.adstrue)
        {
            ADS.ads(Runtime);
            run.adstrue = false;
        }

        SetCharacterShown(false);
        playerProperties.isAlive = false;
        playerProperties.GameOver = true;
    }

    private void Revive()
    {
        playerProperties.isAlive = true;
        SetCharacterShown(true);
        if (spawnPlayer.closest is { } marker)
        {
            player.Position = marker.Position;
        }

        if (player.Get<RigidBody>() is { } body)
        {
            body.Velocity = Vector2.Zero;
        }

        if (player.Get<Sprite>() is { } sprite)
        {
            sprite.Material = ownMaterial;
        }

        playerProperties.GameOver = false;
        playerProperties.heath = ReviveHealth;
        playerProperties.adsHelath = false;
        Of(Runtime).adstrue = true;
        player.Get<ReviveGrace>()?.Begin();
    }

    private void SetCharacterShown(bool shown)
    {
        player.Switch(shown);
        if (player.Get<PlayerInput>() is { } input)
        {
            input.Enabled = shown;
        }

        if (player.Get<Sprite>() is { } sprite)
        {
            sprite.Enabled = shown;
        }

        weaponHolder?.Switch(shown);
        weaponButtonUI?.Switch(shown);
    }

    private void ShowHearts()
    {
        for (var i = 0; i < lives.Length; i++)
        {
            lives[i].Picture = i < health ? fullLive : emptyLive;
            lives[i].Visible = i < numberOfLives;
        }
    }
}
