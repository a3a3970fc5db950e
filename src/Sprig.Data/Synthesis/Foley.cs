namespace Sprig.Data;

/// <summary>The untuned sounds: breath, water, soft impacts and springs.</summary>
public static class Foley
{
    /// <summary>Moving air around a pitch. A higher focus turns a rush into a whistle.</summary>
    public static Wave Air(float seconds, Contour hertz, float focus = 1.2f) =>
        Wave.Noise(seconds, hertz.At(0.3f) + focus)
            .BandPass(hertz, focus)
            .BandPass(hertz, 0.7f)
            .LowPass(MathF.Min(4200, hertz.Max * 1.8f))
            .Normalised();

    /// <summary>Something sweeping past.</summary>
    public static Wave Whoosh(float seconds, Contour hertz) => Air(seconds, hertz, 2.2f).Shaped([0, 0.6f, 1, 0.4f, 0]).Normalised();

    /// <summary>A quick breath that dies away.</summary>
    public static Wave Puff(float seconds, Contour hertz) => Air(seconds, hertz).Shaped(Contour.Puff).Normalised();

    /// <summary>The briefest touch: a grain, a leaf, a mallet meeting its bar.</summary>
    public static Wave Tap(float hertz, float seconds = 0.03f) => Air(seconds, hertz, 1.6f).Decaying().Faded(0.001f, 0.003f).Normalised();

    /// <summary>A soft body landing: a low note that drops as it dies.</summary>
    public static Wave Thump(float hertz, float seconds = 0.22f) =>
        Instruments.Tone(seconds, time => hertz * (1 + 1.1f * MathF.Exp(-time * 55)), 0.25f).Struck(0.002f);

    /// <summary>A bubble, whose pitch rises as it reaches the surface. Small ones are high and short.</summary>
    public static Wave Bubble(float hertz, float rise = 0.9f)
    {
        float seconds = 0.03f + 55 / hertz;
        return Instruments.Tone(seconds, time => hertz * (1 + rise * time / seconds), 0).Struck(0.002f);
    }

    /// <summary>A drop falling into still water.</summary>
    public static Wave Drip(float hertz) => Bubble(hertz, 2.2f).Plus(Tap(hertz * 2, 0.012f), 0.2f);

    /// <summary>A cork or a lip.</summary>
    public static Wave Pop(float hertz) =>
        Instruments.Tone(0.11f, time => hertz * (1.3f - 0.9f * MathF.Exp(-time * 90)), 0.1f).Struck(0.001f).Plus(Tap(hertz * 2), 0.25f);

    /// <summary>A slide whistle.</summary>
    public static Wave Slide(float seconds, Contour hertz, float richness = 0.12f) =>
        Instruments.Tone(seconds, time => hertz.At(time / seconds), richness).Faded(0.015f, seconds * 0.45f).Normalised();

    /// <summary>A spring let go, whose wobble settles.</summary>
    public static Wave Boing(float seconds, Contour hertz, float wobbles = 15)
    {
        float Pitch(float time) =>
            hertz.At(time / seconds) * (1 + 0.2f * MathF.Exp(-2 * time / seconds) * MathF.Sin(MathF.Tau * wobbles * time));

        return Instruments.Tone(seconds, Pitch, 0.35f).Shaped([1, 0.6f, 0.3f, 0.1f, 0]).Faded(0.004f, 0.01f).Normalised();
    }

    /// <summary>Wood, rope or rubber that sticks and slips at a rate, sounding a body of the given pitch.</summary>
    public static Wave Creak(float seconds, Contour slipsPerSecond, Contour body)
    {
        var wave = Wave.Noise(seconds, body.At(0));
        float phase = 0;
        for (int i = 0; i < wave.Samples.Length; i++)
        {
            float unevenness = wave.Samples[i];
            phase += slipsPerSecond.At((float)i / wave.Samples.Length) * (1 + unevenness * 0.8f) / Wave.RATE;
            wave.Samples[i] = phase >= 1 ? 1 + 0.3f * unevenness : 0;
            phase -= (int)phase;
        }

        return wave.BandPass(body, 6).LowPass(2600).Shaped(Contour.Held).Normalised();
    }

    /// <summary>One note of a small bird.</summary>
    public static Wave Chirp(float seconds, Contour hertz) =>
        Instruments.Tone(seconds, time => hertz.At(time / seconds), 0.02f).Shaped([0, 1, 0.7f, 0]).Normalised();

    private static Wave Struck(this Wave wave, float attack) => wave.Decaying().Faded(attack, 0.01f).Normalised();
}
