namespace Zarnell.Progress;

/// <summary>
/// A mission as the score service writes it, "id;label;item kind;count;reward kind;amount", read and checked: the
/// item kind indexes the game's mission item list, the count is at least 1, the reward kind is 0 to 4 and the
/// amount a whole number. A text that fails any check is no mission at all.
/// </summary>
public sealed record MissionText(string Text, int ItemKind, int Count, int RewardKind, int Amount)
{
    public const int FieldCount = 6;

    /// <param name="itemKinds">How many mission item kinds the game has (pickup models and icons).</param>
    public static MissionText? Read(string? text, int itemKinds)
    {
        if (OfferText.Fields(text, FieldCount) is not { } fields)
        {
            return null;
        }

        if (OfferText.Number(fields[2]) is not { } kind || kind >= itemKinds
            || OfferText.Number(fields[3]) is not { } count || count < 1
            || OfferText.RewardKind(fields[4]) is not { } reward
            || OfferText.Number(fields[5]) is not { } amount)
        {
            return null;
        }

        return new MissionText(string.Join(';', fields), kind, count, reward, amount);
    }
}
