using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>The city's train paints, all warm and bright so a train reads from far down the track.</summary>
public static class TrainLiveries
{
    public static readonly TrainLivery Sunset = new("Sunset", Palette.Cream, Palette.BarrierRed, Palette.Concrete, Palette.Terracotta);
    public static readonly TrainLivery Harbour = new("Harbour", Palette.Teal, Palette.BarrierWhite, Palette.Concrete, Palette.WarningYellow);
    public static readonly TrainLivery Citrus = new("Citrus", Palette.Mustard, Palette.WarningBlack, Palette.ConcreteDark, Palette.BarrierRed);
    public static readonly TrainLivery Plum = new("Plum", Color.FromHex("#9B5DA6"), Palette.Peach, Palette.Concrete, Palette.Mint);

    public static IReadOnlyList<TrainLivery> All { get; } = [Sunset, Harbour, Citrus, Plum];
}
