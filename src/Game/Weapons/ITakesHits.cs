namespace Jetpack.Game.Weapons;

/// <summary>What a player projectile hits on an object tagged "Vrag": one call is one hit.</summary>
public interface ITakesHits
{
    void TakeDamege();
}
