using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Weapons;

/// <summary>Keeps its object (a fire point) at the player's horizontal position and its own height.</summary>
public sealed class FirePointsMove : Component
{
    /// <summary>The player; only its x is read.</summary>
    public SceneObject? playertransform;

    protected override void OnFrame()
    {
        if (playertransform is not null)
        {
            Owner.Position = new Vector3(playertransform.Position.X, Owner.Position.Y, 0f);
        }
    }
}
