using Zarnell.Engine.Scene;

namespace Zarnell.Builders;

/// <summary>The six screen containers of the main scene, each with its controller on a child "MainCamera".</summary>
public sealed record ScreenContainers(
    GameObject MainGame,
    GameObject HeroConstruct,
    GameObject Achievement,
    GameObject ShopItem,
    GameObject HighScore,
    GameObject OpenBox);
