namespace Zarnell.Server.Pool;

/// <summary>
/// The pool's JSON file. <see cref="ItemKinds"/> names the mission item kinds in the order of the game's mission item
/// list (a mission's third field indexes it); <see cref="Letters"/> are the letters that have a model in the game.
/// </summary>
public sealed class PoolFile
{
    public List<string> ItemKinds { get; set; } = [];
    public string Letters { get; set; } = "";
    public List<string> Missions { get; set; } = [];
    public List<string> Challenges { get; set; } = [];
}
