using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// Hooks for scene events around the scene's portal pair: a copy of <see cref="clone"/> at either
/// portal, one portal's trigger area off, both back on. Nothing in the game calls them.
/// </summary>
public sealed class PortalControl : Component
{
    public const string CloneName = "Clone";

    /// <summary>The portal hooks' class-wide value, one per run.</summary>
    public sealed class RunValues
    {
        /// <summary>The scene's instance, set at its first frame; nothing reads it.</summary>
        public PortalControl? portalControlInstance;
    }

    public SceneObject? bluePortal;
    public SceneObject? redPortal;
    public SceneObject? bluePortalSpawnPoint;
    public SceneObject? redPortalSpawnPoint;

    /// <summary>What <see cref="CreateClone"/> spawns.</summary>
    public ObjectTemplate? clone;

    private Shape? bluePortalCollider;
    private Shape? redPortalCollider;

    /// <summary>The portal hooks of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    /// <summary>"atBlue" or "atRed": a copy of <see cref="clone"/> named "Clone", unturned, at that portal's spawn point.</summary>
    public void CreateClone(string whereToCreate)
    {
        var at = whereToCreate switch
        {
            "atBlue" => bluePortalSpawnPoint,
            "atRed" => redPortalSpawnPoint,
            _ => null,
        };
        if (at is null || clone is null)
        {
            return;
        }

        Scene.Spawn(clone, at.Position, default).Name = CloneName;
    }

    /// <summary>"red" or "blue": that portal's trigger area stops reacting until <see cref="EnabledColliders"/>.</summary>
    public void DisableCollider(string colliderToDisble)
    {
        var shape = colliderToDisble switch
        {
            "red" => redPortalCollider,
            "blue" => bluePortalCollider,
            _ => null,
        };
        if (shape is not null)
        {
            shape.Enabled = false;
        }
    }

    public void EnabledColliders()
    {
        if (bluePortalCollider is not null)
        {
            bluePortalCollider.Enabled = true;
        }

        if (redPortalCollider is not null)
        {
            redPortalCollider.Enabled = true;
        }
    }

    protected override void OnFirstFrame()
    {
        Of(Runtime).portalControlInstance = this;
        bluePortalCollider = bluePortal?.Get<Shape>();
        redPortalCollider = redPortal?.Get<Shape>();
    }
}
