namespace Zarnell.Content.Track;

/// <summary>One scene: a city ("normal") or a bonus road ("bonus") and its route of segment codes.</summary>
public sealed record SceneRouteData
{
    public string Name { get; init; } = "";

    public string Kind { get; init; } = "normal";

    public List<string> Route { get; init; } = [];

    public bool IsBonus => Kind == "bonus";
}
