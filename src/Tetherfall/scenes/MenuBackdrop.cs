using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The menu's world: a backdrop per endless map and the idle doll on a rooftop.</summary>
public static class MenuBackdrop
{
    public const float OrthographicSize = 5.4f;

    public static GameObject City(Scene scene) => new(scene, "CityBackGround");

    public static GameObject Forest(Scene scene) => new(scene, "ForestBackGround");

    public static void Doll(Scene scene) { }

    public static Sound[] Songs() => [];

    public static Sprite?[] MapPictures() => new Sprite?[2];

    public static Sprite? CoinIcon() => null;
}
