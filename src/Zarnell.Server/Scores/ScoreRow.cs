namespace Zarnell.Server.Scores;

/// <summary>One row of a table read: a name, a picture address or "Null", and the number shown.</summary>
public sealed record ScoreRow(string Name, string Avatar, long Score);
