using System.Globalization;
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Player;

/// <summary>
/// The heart-row variant of the health display: builds a row of heart copies at level start and takes
/// one away per frame while the row is longer than the health. At zero or less it plays the death
/// effect, hides the character, removes itself with its row and starts the game-over screen of
/// <see cref="GameOver"/>. There is no revive with this variant.
/// </summary>
public sealed class Health : Component
{
    /// <summary>Seconds from the death to the game-over panel.</summary>
    public const float PanelDelaySeconds = 1f;

    private int startHealth;

    /// <summary>Health shown: the record's health, 0 once dead.</summary>
    public int health;

    /// <summary>The heart object copied to build the row.</summary>
    public SceneObject? fullHeath;

    public SceneObject? emptyHeath;

    /// <summary>The heart copies, index 0 leftmost.</summary>
    private readonly List<SceneObject> lives = [];

    public PlayerProperties playerProperties = null!;
    public PlayerController? playerController;
    public Sprite? PlayerSprite;
    public SceneObject? Player;
    public GameOver? gameOver;

    protected override void OnCreated()
    {
        startHealth = playerProperties.maxHealth;
        if (fullHeath is null)
        {
            return;
        }

        // One heart fewer than the maximum: none for a maximum of 1 or less.
        for (var i = 0; i < startHealth - 1; i++)
        {
            var heart = Scene.Spawn(fullHeath, Owner.Position + new Vector3(i, 0f, 0f), default, Owner);
            heart.Name = "Bar" + i.ToString(CultureInfo.InvariantCulture);
            lives.Add(heart);
        }
    }

    protected override void OnFrame()
    {
        health = playerProperties.heath;
        if (playerProperties.heath <= 0)
        {
            Die();
        }

        if (health < lives.Count)
        {
            Runtime.Log.Write("минус ХП" + health.ToString(CultureInfo.InvariantCulture));
            Scene.Remove(lives[health]);
            lives.RemoveAt(health);
        }
    }

    /// <summary>Runs once: the removal of this object at the end of the frame ends the frames.</summary>
    private void Die()
    {
        health = 0;
        if (PlayerSprite is not null)
        {
            PlayerSprite.Enabled = false;
        }

        if (gameOver is not null)
        {
            gameOver.GmOv = true;
        }

        playerController?.DeadEffect();
        Scene.Remove(Owner);
        gameOver?.CallAfter(nameof(GameOver.GmActive), PanelDelaySeconds);
    }
}
