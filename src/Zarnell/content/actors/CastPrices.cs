namespace Zarnell.Content.Actors;

/// <summary>
/// What the characters and boards cost, in strip order. A run pays a few hundred coins and a day's play some
/// ten thousand, and the first-play bonus gives 5,000 with board "002": so the first buys come within a day,
/// and the whole cast in a few days. Boards are cheaper than characters; the first of each is free.
/// </summary>
public static class CastPrices
{
    public static IReadOnlyList<float> Characters { get; } = [0f, 5000f, 8000f, 12000f, 20000f, 30000f, 45000f];

    public static IReadOnlyList<float> Boards { get; } = [0f, 3000f, 4000f, 6000f, 8000f, 11000f, 15000f, 20000f, 26000f, 35000f];

    /// <summary>The character and the boards the hero screen marks with its sale badge.</summary>
    public static IReadOnlyList<string> CharactersOnSale { get; } = ["006"];

    public static IReadOnlyList<string> BoardsOnSale { get; } = ["007", "010"];
}
