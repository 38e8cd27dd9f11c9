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

    /// <summary>The scene's instance, set at its first frame.</summary>
    public static PortalControl? portalControlInstance;

    public SceneObject? bluePortal;
    public SceneObject? redPortal;
    public SceneObject? bluePortalSpawnPoint;
    public SceneObject? redPortalSpawnPoint;

    /// <summary>What <see cref="CreateClone"/> spawns.</summary>
    public ObjectTemplate? clone;

    private Shape? bluePortalCollider;
    private Shape? redPortalCollider;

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
        portalControlInstance = this;
        bluePortalCollider = bluePortal?.Get<Shape>();
        redPortalCollider = redPortal?.Get<Shape>();
    }
}
