/*
 * Holds the strings that objects carry as their Tag and that code such as TagLatch compares with
 * ==, so spelling and case must match exactly.
 */
namespace Jetpack.Game;

/// <summary>The game's fixed object tags.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Vrag = "Vrag";
    /// <summary>
    /// Lower case, unlike the constant's name; an object tagged "Bullet" would not match.
    /// </summary>
    public const string Bullet = "bullet";
    public const string DeathZone = "DeathZone";
    public const string Ground = "Ground";
    public const string Mplatform = "Mplatform";
    public const string Cristall = "Cristall";
    public const string JetPack = "JetPack";
    public const string Box1 = "box1";
    public const string Box2 = "box2";
    public const string Pistol = "pistol";
    public const string Blaster = "blaster";
    public const string BoxButton = "BoxButton";
    public const string BluePortal = "BluePortal";
    public const string RedPortal = "RedPortal";
    public const string SpawnADS = "SpawnADS";
}
