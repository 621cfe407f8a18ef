using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// How two pictures of the same size differ: pixels where some channel differs by more than the tolerance,
/// the largest channel difference seen, and a picture that shows where (see <see cref="PictureComparison"/>).
/// </summary>
internal sealed record PictureDifference(int DifferingPixels, int TotalPixels, int LargestChannelDifference, Picture Diff)
{
    public double DifferingShare => (double)DifferingPixels / TotalPixels;

    public override string ToString() =>
        FormattableString.Invariant($"{DifferingPixels} of {TotalPixels} pixels ({DifferingShare:P2}) differ, largest channel difference {LargestChannelDifference}");
}
