/*
 * Fills the two catalogues from which objects are made by name. Create pairs each name with a
 * builder that runs later and closes over the same GameAssets, while RegisterResources hands its
 * catalogue to the effect templates.
 */
using Jetpack.Game.Content;
using Jetpack.Runtime;

namespace Jetpack.Game.Templates;

/// <summary>Every object template a map may place, and every resource components load by name.</summary>
public static class GameTemplates
{
    public static TemplateCatalog Create(GameAssets assets)
    {
        var catalog = new TemplateCatalog();
        catalog.Register(PlayerTemplate.Name, () => PlayerTemplate.Build(assets));
        catalog.Register(PickupTemplates.Crystal, () => PickupTemplates.BuildCrystal(assets));
        catalog.Register(PickupTemplates.FuelCanister, () => PickupTemplates.BuildFuelCanister(assets));
        catalog.Register(ExitTemplate.Name, () => ExitTemplate.Build(assets));
        catalog.Register(NextLevelTemplate.Name, NextLevelTemplate.Build);
        // Also registers the lasers, since MechanismTemplates.Register ends by calling
        // LaserTemplates.Register; a separate laser call here would register those names twice.
        MechanismTemplates.Register(catalog, assets);
        EnemyTemplates.Register(catalog, assets);
        WeaponTemplates.Register(catalog, assets);
        BossTemplates.Register(catalog, assets);
        return catalog;
    }

    public static void RegisterResources(ResourceCatalog resources, GameAssets assets)
    {
        EffectTemplates.Register(resources, assets);
        BossEffectTemplates.Register(resources, assets);
    }
}
