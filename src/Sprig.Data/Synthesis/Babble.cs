/*
 * Sings a score in a timbre's voice and returns it as a wave. The constructor parses the text into
 * syllables, and Articulate steps through them to give a list of moments, one for each block of
 * samples. Voiced turns that list into pitched overtones and Breathed into noise, and Say mixes
 * the two. Both read the same list, which keeps voice and breath in step and equally long.
 */
using System.Globalization;

namespace Sprig.Data;

/// <summary>
/// Wordless speech, written as syllables between bars: the letters (see <see cref="Phone"/>), the length in milliseconds, then the
/// semitones that the pitch moves through. "wa 150 0 4 | . 40 | hu 300 7 12 9" is a cheer with a short pause in it.
/// </summary>
public sealed class Babble
{
    private const int BLOCK = 32;
    private const float BLOCK_SECONDS = (float)BLOCK / Wave.RATE;
    private const float RELEASE_SECONDS = 0.06f;
    private const float HIGHEST_OVERTONE = 6000;
    private const float CONSONANT_BREATH = 0.03f;
    private const int MOST_OVERTONES = 40;

    private readonly Timbre _timbre;
    private readonly Syllable[] _syllables;

    public Babble(Timbre timbre, string score)
    {
        _timbre = timbre;
        _syllables = [.. score.Split('|').Select(text => Syllable.Parse(text, timbre.Pace))];
    }

    /// <summary>
    /// The scored length. The wave can run slightly longer, as each syllable is rounded up to whole
    /// blocks. Waver also uses this to shift its drift, so scores of different lengths waver
    /// differently.
    /// </summary>
    public float Seconds => _syllables.Sum(syllable => syllable.Seconds) + RELEASE_SECONDS;

    public Wave Say()
    {
        var moments = Articulate();
        // Only the voice flutters; the breath is added afterwards and stays steady.
        var wave = Voiced(moments).Fluttering(_timbre.FlutterRate, _timbre.Flutter);
        return wave.Plus(Breathed(moments), 1).Faded(0.006f, 0.03f).Normalised();
    }

    /// <summary>The state of the mouth for each block. It lags behind the score, which is what joins letters into speech.</summary>
    private List<Moment> Articulate()
    {
        var moments = new List<Moment>();
        var first = _syllables[0];
        // The mouth starts in the first letter's shape and on its pitch, but silent, so the sound
        // swells in without a slide.
        var now = new Moment(first.Phones[0].Formants, 0, 0, first.Pitch?.At(0) ?? 0);
        // The added pause gives voice and breath time to die down instead of being cut off.
        foreach (var syllable in _syllables.Append(new Syllable([Phone.Of('.')], RELEASE_SECONDS, null)))
        {
            for (float time = 0; time < syllable.Seconds; time += BLOCK_SECONDS)
            {
                float progress = time / syllable.Seconds;
                var phone = syllable.PhoneAt(time);
                // Each syllable weakens as it goes: 1 at the start, about 0.89 halfway, 0.55 at
                // the end.
                float stress = 1 - 0.45f * progress * progress;
                // Without a pitch, the mouth shape and the note stay where they were. Letters of
                // fixed length move the mouth faster, with a lag of 10 ms against 28.
                now = new Moment(
                    syllable.Pitch is null ? now.Formants : Approach(now.Formants, phone.Formants, phone.Seconds > 0 ? 0.01f : 0.028f),
                    Approach(now.Voice, phone.Voice * stress, 0.011f),
                    Approach(now.Breath, phone.Breath * stress, 0.01f),
                    Approach(now.Semitones, syllable.Pitch?.At(progress) ?? now.Semitones, 0.016f));
                moments.Add(now);
            }
        }

        return moments;
    }

    /// <summary>Sums the overtones one by one, each as loud as the mouth lets it through, so that nothing can alias or buzz.</summary>
    private Wave Voiced(List<Moment> moments)
    {
        var samples = new float[moments.Count * BLOCK];
        float[] from = new float[MOST_OVERTONES], to = new float[MOST_OVERTONES];
        float phase = 0;
        for (int block = 0; block < moments.Count; block++)
        {
            float hertz = _timbre.Hertz * Note.Ratio(moments[block].Semitones + Waver(block * BLOCK_SECONDS));
            // At 440 Hz this gives 14 overtones, the last of them above the limit and faded to
            // nothing. The cap of 40 is reached at about 154 Hz and below.
            int count = Math.Min(MOST_OVERTONES, (int)(HIGHEST_OVERTONE / hertz) + 1);
            (from, to) = (to, from);
            // The previous block's weights have just become the starting point, so loudness glides
            // from block to block. The first block starts from zeros.
            WeighOvertones(to, count, hertz, moments[block]);
            for (int i = 0; i < BLOCK; i++)
            {
                // Counted in cycles and carried across blocks, so a change of pitch never makes
                // the wave jump.
                phase = (phase + hertz / Wave.RATE) % 1;
                var (current, cos) = MathF.SinCos(MathF.Tau * phase);
                float previous = 0, sum = 0, blend = (float)i / BLOCK;
                // Each overtone's sine comes from the two before it, sin((n+1)x) = 2 cos(x)
                // sin(nx) - sin((n-1)x), so a sample needs only one SinCos.
                for (int n = 0; n < count; n++)
                {
                    sum += current * (from[n] + (to[n] - from[n]) * blend);
                    (previous, current) = (current, 2 * cos * current - previous);
                }

                samples[block * BLOCK + i] = sum;
            }
        }

        return new Wave(samples);
    }

    /// <summary>Vibrato, with a slower drift that keeps the voice from sounding like a machine.</summary>
    private float Waver(float time) =>
        _timbre.Vibrato * MathF.Min(1, 0.3f + time * 2) * MathF.Sin(MathF.Tau * _timbre.VibratoRate * time)
        + 0.1f * MathF.Sin(time * 23 + Seconds * 50) + 0.05f * MathF.Sin(time * 71);

    private void WeighOvertones(float[] weights, int count, float hertz, Moment moment)
    {
        var formants = moment.Formants * _timbre.Throat;
        float energy = 1e-12f;
        // The array is reused, and a smaller count would otherwise leave old weights past its end.
        Array.Clear(weights);
        for (int n = 0; n < count; n++)
        {
            float overtone = hertz * (n + 1);

            // The upper resonances are lifted by their height, or a high voice's "i" would be as dull as its "u".
            float upper = Resonance(overtone, formants.Y, 4) + 0.35f * Resonance(overtone, formants.Z, 5);
            float mouth = Resonance(overtone, formants.X, 2) + moment.Openness * upper * formants.Y / 2000 + (n == 0 ? 0.25f : 0.03f);
            // Full up to 4500 Hz, half at 5250 and nothing from 6000.
            float fade = Math.Clamp((HIGHEST_OVERTONE - overtone) / 1500, 0, 1);
            weights[n] = mouth * fade / MathF.Pow(n + 1, _timbre.Mellowness);
            energy += weights[n] * weights[n];
        }

        // Makes the combined strength equal Voice whatever the vowel or pitch. The tiny starting
        // energy avoids a division by zero.
        float scale = moment.Voice / MathF.Sqrt(energy);
        for (int n = 0; n < count; n++)
            weights[n] *= scale;
    }

    /// <summary>
    /// Noise centred on the second resonance. Air returns it normalised, so the level contour alone
    /// sets how loud it is beside the voice.
    /// </summary>
    private Wave Breathed(List<Moment> moments)
    {
        Contour resonance = [.. moments.Select(moment => moment.Formants.Y * _timbre.Throat)];
        Contour level = [.. moments.Select(moment => moment.Breath * (CONSONANT_BREATH + moment.Voice * _timbre.Breath))];
        return Foley.Air(moments.Count * BLOCK_SECONDS, resonance, 2).Shaped(level);
    }

    /// <summary>
    /// Gives 1 at the centre for any sharpness and falls off on both sides: an octave below, a
    /// sharpness of 2 gives 0.1.
    /// </summary>
    private static float Resonance(float hertz, float centre, float sharpness)
    {
        float ratio = hertz / centre, detuning = 1 - ratio * ratio;
        return ratio * ratio / (detuning * detuning * sharpness * sharpness + ratio * ratio);
    }

    /// <summary>
    /// Covers a fixed share of the remaining distance per block. The lag must stay longer than a
    /// block, or the value would overshoot.
    /// </summary>
    private static float Approach(float value, float target, float lag) => value + (target - value) * (BLOCK_SECONDS / lag);

    private static Vector3 Approach(Vector3 value, Vector3 target, float lag) => value + (target - value) * (BLOCK_SECONDS / lag);

    private readonly record struct Moment(Vector3 Formants, float Voice, float Breath, float Semitones)
    {
        /// <summary>Closed lips let no air out, and none of the upper resonances.</summary>
        public float Openness => MathF.Min(1, 0.15f + Breath);
    }

    private sealed record Syllable(Phone[] Phones, float Seconds, Contour? Pitch)
    {
        /// <summary>
        /// Letters without a length of their own share what the others leave: 0.2 s with one 0.05 s
        /// consonant and two vowels gives 0.075 s each. The lower limit keeps a vowel audible in a
        /// crowded syllable.
        /// </summary>
        private readonly float _vowelSeconds =
            MathF.Max(0.02f, Seconds - Phones.Sum(phone => phone.Seconds)) / Math.Max(1, Phones.Count(phone => phone.Seconds == 0));

        /// <summary>
        /// Needs letters and a length, so an empty part between bars throws. A faster pace
        /// shortens: "wa 150 0 4" at 1.15 lasts about 0.13 s.
        /// </summary>
        public static Syllable Parse(string text, float pace)
        {
            string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float[] numbers = [.. words.Skip(1).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
            var pitch = numbers.Length > 1 ? Contour.Through(numbers.AsSpan(1)) : null;
            return new Syllable([.. words[0].Select(Phone.Of)], numbers[0] / 1000 / pace, pitch);
        }

        public Phone PhoneAt(float time)
        {
            foreach (var phone in Phones)
            {
                time -= phone.Seconds > 0 ? phone.Seconds : _vowelSeconds;
                if (time < 0)
                    return phone;
            }

            // Reached when fixed-length letters end before the syllable does; the last one is
            // held.
            return Phones[^1];
        }
    }
}
