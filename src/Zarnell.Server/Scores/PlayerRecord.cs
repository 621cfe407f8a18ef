namespace Zarnell.Server.Scores;

/// <summary>One player's record as a write delivers it, already cleaned and checked.</summary>
/// <param name="Win">Races won since the client's last successful write (an increment).</param>
public sealed record PlayerRecord(
    string IdUser,
    string Name,
    string Avatar,
    long Score,
    string Country,
    int Win,
    int Lose,
    int Fail);
