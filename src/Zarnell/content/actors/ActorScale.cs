namespace Zarnell.Content.Actors;

/// <summary>
/// The people and the police car are modelled at life size (a person about 1.8 tall) but drawn larger, so that they
/// read against the track's obstacles as the collision shapes do: a runner's body is 3 tall (a high bar at 2.4 must be
/// rolled under, halved to 1.5 it passes), a low barrier (1.5) comes up to its thigh and a train (6) is twice its
/// height. An item model attached to a bone keeps the world scale of its template (the attachment keeps world
/// placement), so the attachment entries of the runners' body scale items by this factor.
/// </summary>
public static class ActorScale
{
    public const float Model = 1.6f;
}
