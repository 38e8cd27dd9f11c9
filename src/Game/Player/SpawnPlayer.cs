using Jetpack.Runtime;

namespace Jetpack.Game.Player;

/// <summary>
/// Drops a respawn marker where the character stands, every half second it is grounded and alive,
/// keeping only the newest one. A revive puts the character back at <see cref="closest"/>.
/// </summary>
public sealed class SpawnPlayer : Component
{
    public const string spawnsresources = "Spawns";
    public const string spawnresources = "spawn";

    /// <summary>Markers recorded since the last trim: after each recording only the newest.</summary>
    public List<SceneObject> spawnPosiition = [];

    public PlayerProperties plprop = null!;

    public SceneObject playerPosition = null!;

    /// <summary>Name of the newest marker.</summary>
    public string nearest = "";

    /// <summary>The newest marker; at level start the marker container.</summary>
    public SceneObject? closest;

    private SceneObject? Spawns;
    private SceneObject? Spawn;

    /// <summary>Seconds between recordings.</summary>
    private float CheckTime = 0.5f;

    private float CurrentTime;
    private ObjectTemplate? spawns;
    private ObjectTemplate? spawn;

    protected override void OnCreated()
    {
        var controller = Get<PlayerController>();
        plprop = controller?.playerproperties ?? plprop;
        playerPosition = Owner;
        spawns = Runtime.Resources.Load<ObjectTemplate>(spawnsresources);
        spawn = Runtime.Resources.Load<ObjectTemplate>(spawnresources);
        CurrentTime = CheckTime;
    }

    protected override void OnFirstFrame()
    {
        spawnPosiition = [];
        var at = playerPosition.Position;
        Spawns = Scene.Spawn(spawns!, at, default);
        Spawn = Scene.Spawn(spawn!, Spawns.Position, default, Spawns);
        closest = Spawns;
    }

    protected override void OnFrame()
    {
        CurrentTime -= Time.FrameTime;
        if (CurrentTime > 0f)
        {
            return;
        }

        if (plprop.isGround && plprop.isAlive)
        {
            CurrentTime = CheckTime;
            CreateSpawn();
        }
    }

    /// <summary>Records a marker at the character's position now, replacing the previous recorded one.</summary>
    public void CreateSpawn()
    {
        var marker = Scene.Spawn(Spawn!, playerPosition.Position, default, Spawns);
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
