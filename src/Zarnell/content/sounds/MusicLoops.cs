using Zarnell.Engine.Audio;

namespace Zarnell.Content.Sounds;

/// <summary>
/// The two background loops: the cheerful run and menu theme, and a brighter, dreamier loop for the bonus road.
/// Both are in C major at 128 beats a minute, so switching between them never jars.
/// </summary>
internal static class MusicLoops
{
    private const float Tempo = 128f;

    /// <summary>Eight bars (15 s): C G Am F C G F G, four-on-the-floor drums, octave bass, offbeat plucks and a lead.</summary>
    public static AudioClip Music()
    {
        var score = new LoopScore(Tempo, 32);
        (int Root, int[] Triad)[] bars =
        [
            (48, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
            (48, [60, 64, 67]), (43, [59, 62, 67]), (41, [60, 65, 69]), (43, [59, 62, 67]),
        ];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (root, triad) = bars[bar];
            var start = bar * 4f;
            Drums(score, start, bar, snare: true);
            int[] bassLine = [0, 12, 0, 12, 0, 12, 7, 12];
            for (var step = 0; step < bassLine.Length; step++)
            {
                foreach (var tone in Instruments.Bass(root + bassLine[step], score.Length(0.45f)))
                {
                    score.Add(start + (step * 0.5f), tone);
                }
            }

            foreach (var note in triad)
            {
                score.Add(start, Instruments.Pad(note, score.Length(4.2f)));
                for (var off = 0.5f; off < 4f; off += 1f)
                {
                    score.Add(start + off, Instruments.Pluck(note + 12, 0.045f));
                }
            }
        }

        foreach (var (beat, note, length) in Melody)
        {
            score.Add(beat, Instruments.Lead(note, score.Length(length * 0.95f)));
        }

        return score.Render(SoundNames.Music, 0.8f);
    }

    /// <summary>Four bars (7.5 s): F G Em Am, rippling bell arpeggios over a half-time beat.</summary>
    public static AudioClip BonusRoadMusic()
    {
        var score = new LoopScore(Tempo, 16);
        (int Root, int[] Triad)[] bars =
        [
            (41, [65, 69, 72]), (43, [67, 71, 74]), (40, [64, 67, 71]), (45, [69, 72, 76]),
        ];
        int[] ripple = [0, 1, 2, 3, 4, 5, 4, 3, 2, 1, 2, 3, 4, 5, 4, 3];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (root, triad) = bars[bar];
            var start = bar * 4f;
            Drums(score, start, bar, snare: false);
            for (var beat = 0; beat < 4; beat++)
            {
                foreach (var tone in Instruments.Bass(root + (beat % 2 == 0 ? 0 : 12), score.Length(0.9f)))
                {
                    score.Add(start + beat, tone);
                }
            }

            foreach (var note in triad)
            {
                score.Add(start, Instruments.Pad(note, score.Length(4.2f), 0.07f));
            }

            for (var step = 0; step < ripple.Length; step++)
            {
                var index = ripple[step];
                var note = triad[index % 3] + (12 * (index / 3)) + 12;
                score.Add(start + (step * 0.25f), Instruments.Bell(note, score.Length(0.6f), step % 4 == 0 ? 0.13f : 0.09f));
            }
        }

        return score.Render(SoundNames.BonusRoadMusic, 0.75f);
    }

    /// <summary>One bar of drums: kicks (four on the floor, or on one and three without the snare), hats between.</summary>
    private static void Drums(LoopScore score, float start, int bar, bool snare)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var seed = (uint)((bar * 16) + (beat * 4) + 1);
            if (snare || beat % 2 == 0)
            {
                score.Add(start + beat, Instruments.Kick());
            }

            if (snare && beat % 2 == 1)
            {
                foreach (var tone in Instruments.Snare(seed))
                {
                    score.Add(start + beat, tone);
                }
            }

            score.Add(start + beat + 0.5f, Instruments.Hat(seed + 1));
            if (!snare)
            {
                score.Add(start + beat + 0.25f, Instruments.Hat(seed + 2, 0.035f));
                score.Add(start + beat + 0.75f, Instruments.Hat(seed + 3, 0.035f));
            }
        }
    }

    /// <summary>The lead line of the theme: (beat, MIDI note, length in beats) over the eight bars.</summary>
    private static readonly (float Beat, int Note, float Length)[] Melody =
    [
        // C
        (0f, 79, 0.5f), (0.5f, 76, 0.5f), (1f, 79, 0.5f), (1.5f, 81, 0.5f), (2f, 79, 1f), (3f, 76, 0.5f), (3.5f, 74, 0.5f),

        // G
        (4f, 71, 0.5f), (4.5f, 74, 0.5f), (5f, 79, 1f), (6f, 77, 0.5f), (6.5f, 76, 0.5f), (7f, 74, 1f),

        // Am
        (8f, 72, 0.5f), (8.5f, 76, 0.5f), (9f, 81, 1f), (10f, 79, 0.5f), (10.5f, 81, 0.5f), (11f, 83, 0.5f), (11.5f, 84, 0.5f),

        // F
        (12f, 81, 1f), (13f, 77, 0.5f), (13.5f, 79, 0.5f), (14f, 81, 1.5f),

        // C
        (16f, 79, 0.5f), (16.5f, 76, 0.5f), (17f, 79, 0.5f), (17.5f, 84, 0.5f), (18f, 83, 0.5f), (18.5f, 84, 0.5f), (19f, 79, 1f),

        // G
        (20f, 86, 0.5f), (20.5f, 83, 0.5f), (21f, 79, 1f), (22f, 81, 0.5f), (22.5f, 83, 0.5f), (23f, 86, 1f),

        // F
        (24f, 84, 0.5f), (24.5f, 81, 0.5f), (25f, 77, 1f), (26f, 81, 0.5f), (26.5f, 84, 0.5f), (27f, 81, 1f),

        // G, leading back to the top
        (28f, 83, 1f), (29f, 81, 0.5f), (29.5f, 79, 0.5f), (30f, 77, 0.5f), (30.5f, 76, 0.5f), (31f, 74, 1f),
    ];
}
