using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// Trains stretched to their collider (centred box, <c>size</c> = width, roof height, length): parked carriages in
/// the city's liveries, and an oncoming locomotive in yellow and black whose nose faces the runner. The warning
/// lights of a moving train are their own piece, shown with the horn.
/// </summary>
public static class TrainArt
{
    /// <summary>How far behind the collider's front the locomotive's nose stands (its buffer reaches the front).</summary>
    public const float NoseSetBack = 0.35f;

    private static readonly TrainLivery[] Parked = [TrainLiveries.Sunset, TrainLiveries.Harbour, TrainLiveries.Plum];

    public static BakedModel Carriage(ArtKit kit, Vector3 size, int index)
    {
        var livery = Parked[((index % Parked.Length) + Parked.Length) % Parked.Length];
        return kit.Model($"train.{livery.Name}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
            set.AddModel(TrainBuilder.BuildCarriage(set.World, livery, size.Z), Stretch(size, 0f)));
    }

    public static BakedModel Locomotive(ArtKit kit, Vector3 size) =>
        kit.Model($"train.loco.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
            set.AddModel(TrainBuilder.BuildLocomotive(set.World, TrainLiveries.Citrus, size.Z - NoseSetBack), Stretch(size, NoseSetBack / 2f), skip: ["Lights"]));

    /// <summary>
    /// Headlamps over the locomotive's headlights and beacons on its cab roof, relative to the lights' pivot (at the
    /// train's front, 1 above the rails); drawn with the bright lamp material so the warning reads from afar.
    /// </summary>
    public static BakedModel Lights(ArtKit kit) =>
        kit.Model("train.lights", set =>
        {
            var b = set.On(kit.Lamp);
            const float Scale = TrackDimensions.TrainHeight / TrainBuilder.Height;
            var nose = NoseSetBack - 0.04f;
            var y0 = (1.15f * Scale) - 1f;
            var y1 = (1.65f * Scale) - 1f;
            foreach (var x in new[] { -1.35f, 1.35f })
            {
                b.AddBlock(new Vector3(x - 0.38f, y0, nose - 0.08f), new Vector3(x + 0.38f, y1, nose), Palette.Headlight);
            }

            var roof = (TrainBuilder.Height * Scale) - 1f;
            b.AddBlock(new Vector3(-1.65f, roof, NoseSetBack + 1.4f), new Vector3(-1.05f, roof + 0.35f, NoseSetBack + 1.9f), Palette.SignalRed);
            b.AddBlock(new Vector3(1.05f, roof, NoseSetBack + 1.4f), new Vector3(1.65f, roof + 0.35f, NoseSetBack + 1.9f), Palette.SignalRed);
        });

    /// <summary>From the model's frame (wheels on y = 0, <see cref="TrainBuilder.Height"/> to the roof) to the centred collider box.</summary>
    private static Matrix4x4 Stretch(Vector3 size, float shiftZ) =>
        Matrix4x4.CreateScale(size.X / TrainBuilder.Width, size.Y / TrainBuilder.Height, 1f) * Matrix4x4.CreateTranslation(0f, -size.Y / 2f, shiftZ);
}
