using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>The paint of a train: body, the stripe under the windows, roof, and a nose or door accent.</summary>
public sealed record TrainLivery(string Name, Color Body, Color Stripe, Color Roof, Color Accent);
