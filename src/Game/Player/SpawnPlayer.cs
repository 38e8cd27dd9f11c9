using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Player;

/// <summary>
/// Drops a respawn marker where the character stands, every half second it is grounded and alive,
/// keeping only the newest one. A revive puts the character back at <see cref="closest"/>.
/// </summary>
public sealed class SpawnPlayer : Component
{
    public const string spawnsresources = TemplateNames.Spawns;
    public const string spawnresources = TemplateNames.Spawn;

    /// <summary>Markers recorded since the last trim: after each recording only the newest.</summary>
    public List<SceneObject> spawnPosiition = [];

    public PlayerProperties plprop = null!;

    public SceneObject playerPosition = null!;

    /// <summary>Name of the newest marker.</summary>
    public string nearest = "";

    /// <summary>The newest marker; at level start the marker container.</summary>
    public SceneObject? closest;

    /// <summary>The level's marker container and the marker every recording copies.</summary>
    private SceneObject? spawnsCopy;
    private SceneObject? spawnCopy;

    /// <summary>Seconds between recordings.</summary>
    private float checkTime = 0.5f;

    private float currentTime;
    private ObjectTemplate? spawns;
    private ObjectTemplate? spawn;

    /// <summary>
    /// Death zones the character touches now. A hazard counts as ground and the death is seen a frame
    /// later, so without this a marker could be recorded in the pit and a revive would put the
    /// character back into it.
    /// </summary>
    private int hazardsTouched;

    protected override void OnCreated()
    {
        var controller = Get<PlayerController>();
        plprop = controller?.playerproperties ?? plprop;
        playerPosition = Owner;
        spawns = Runtime.Resources.Find<ObjectTemplate>(spawnsresources);
        spawn = Runtime.Resources.Find<ObjectTemplate>(spawnresources);
        currentTime = checkTime;
    }

    protected override void OnFirstFrame()
    {
        spawnPosiition = [];
        var at = playerPosition.Position;
        spawnsCopy = Scene.Spawn(spawns!, at, default);
        spawnCopy = Scene.Spawn(spawn!, spawnsCopy.Position, default, spawnsCopy);
        closest = spawnsCopy;
    }

    protected override void OnFrame()
    {
        currentTime -= Time.FrameTime;
        if (currentTime > 0f)
        {
            return;
        }

        if (plprop.isGround && plprop.isAlive && hazardsTouched == 0)
        {
            currentTime = checkTime;
            CreateSpawn();
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.DeathZone)
        {
            hazardsTouched++;
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag == Tags.DeathZone)
        {
            hazardsTouched = Math.Max(0, hazardsTouched - 1);
        }
    }

    /// <summary>Records a marker at the character's position now, replacing the previous recorded one.</summary>
    public void CreateSpawn()
    {
        var marker = Scene.Spawn(spawnCopy!, playerPosition.Position, default, spawnsCopy);
        marker.Tag = Tags.SpawnADS;
        closest = marker;
        nearest = marker.Name;
        spawnPosiition.Add(marker);
        if (spawnPosiition.Count >= 2)
        {
            Scene.Remove(spawnPosiition[0]);
            spawnPosiition.RemoveAt(0);
        }
    }
}
