using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// The random source the course is drawn from: the run's own, except in a race, where both devices draw from the
/// seed the master sent, so that the two players run the same course.
/// </summary>
public static class CourseRandom
{
    private static Random? race;

    public static Random Current => race ?? GameServices.Current.Random;

    /// <summary>Draws the course from <paramref name="seed"/> until <see cref="EndRace"/>.</summary>
    public static void StartRace(int seed) => race = new Random(seed);

    public static void EndRace() => race = null;
}
