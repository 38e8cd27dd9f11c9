using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// The character's weapon bar and weapon boxes: a click on a slot shows that slot's weapon and its
/// panel, and a weapon box touched by the character shows its weapon's icon, bursts and sounds once.
/// Sits on the character beside its controller and leaves with it when the character dies.
/// </summary>
public sealed class WeaponInventory : Component
{
    private ObjectTemplate? explosion;
    private ObjectTemplate? explosion2;

    /// <summary>One weapon object per slot of the weapon bar.</summary>
    internal SceneObject[] weapons = [];

    /// <summary>One on-screen element per slot, in the order of <see cref="weapons"/>.</summary>
    internal SceneObject[] buttonWeapons = [];

    /// <summary>One inventory icon per slot; a weapon box shows the icon of its weapon.</summary>
    internal SceneObject[] iconWeapons = [];

    private AudioPlay? audioPlay;

    protected override void OnCreated() => audioPlay = Owner.GetInTree<AudioPlay>();

    protected override void OnFirstFrame()
    {
        explosion = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.Explosion1);
        explosion2 = Runtime.Resources.Find<ObjectTemplate>(TemplateNames.Explosion2);
    }

    /// <summary>The weapon bar's choice: shows that slot's weapon and element and hides the others; an index outside the bar is ignored.</summary>
    public void SelectWeapon(int index)
    {
        if (index < 0 || index >= buttonWeapons.Length || index >= weapons.Length)
        {
            return;
        }

        for (var k = 0; k < buttonWeapons.Length; k++)
        {
            buttonWeapons[k].Switch(false);
            weapons[k].Switch(false);
        }

        buttonWeapons[index].Switch(true);
        weapons[index].Switch(true);
    }

    protected override void OnTriggerLasts(Shape other) => PickUpBox(other.Owner);

    /// <summary>
    /// A weapon box shows its weapon's icon, bursts and sounds once: it is switched off at once, so
    /// the further physics steps of the frame before its removal see no contact.
    /// </summary>
    private void PickUpBox(SceneObject box)
    {
        if (box.Tag == Tags.Box2)
        {
            ShowIcon(2);
            ParticleOnRed();
            TakeBox(box);
        }

        if (box.Tag == Tags.Box1)
        {
            ShowIcon(1);
            ParticleOn();
            TakeBox(box);
        }
    }

    private void ShowIcon(int slot)
    {
        if (slot < iconWeapons.Length)
        {
            iconWeapons[slot].Switch(true);
        }
    }

    private void TakeBox(SceneObject box)
    {
        box.Switch(false);
        Scene.Remove(box);
        audioPlay?.PlayAudio(SoundNames.TakeWeapon);
    }

    private void ParticleOn() => SpawnBoxEffect(explosion);

    private void ParticleOnRed() => SpawnBoxEffect(explosion2);

    /// <summary>Two units to the right of the character and one up, whichever way it faces.</summary>
    private void SpawnBoxEffect(ObjectTemplate? effect)
    {
        if (effect is not null)
        {
            Scene.Spawn(effect, Owner.Position + new Vector3(2f, 1f, 0f), default);
        }
    }
}
