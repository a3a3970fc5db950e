namespace Sprig.Data;

/// <summary>
/// A small, warm room: eight delay lines that feed each other and lose their highs on every pass. It hears a sound a
/// sample at a time, so that a long one needs no second copy of itself to be given its room.
/// </summary>
public sealed class Reverb
{
    private const float DAMPING = 0.65f;
    private const float DIFFUSION = 0.6f;

    private static readonly int[] LineLengths = [557, 709, 853, 997, 1171, 1361, 1523, 1733];
    private static readonly int[] DiffuserLengths = [83, 223, 317];

    private readonly float _amount;
    private readonly float[][] _diffusers = Array.ConvertAll(DiffuserLengths, length => new float[length]);
    private readonly int[] _diffuserPlaces = new int[DiffuserLengths.Length];
    private readonly float[][] _lines = Array.ConvertAll(LineLengths, length => new float[length]);
    private readonly float[] _losses;
    private readonly int[] _places = new int[LineLengths.Length];
    private readonly float[] _echoes = new float[LineLengths.Length];
    private Wave.Sweep _rumble;

    /// <param name="seconds">About how long the room's answer takes to die away.</param>
    /// <param name="length">The length of the whole sound that the room is to hear.</param>
    public Reverb(float amount, float seconds, int length)
    {
        _amount = amount;
        _losses = Array.ConvertAll(LineLengths, line => MathF.Pow(0.001f, line / (seconds * Wave.RATE)));
        _rumble = Wave.Sweep.HighPass(180, length);
    }

    /// <summary>The sample at a place, with the room's answer added; places come in order from 0.</summary>
    public float Next(float sample, int place)
    {
        float answer = _rumble.Next(sample, place);
        for (int n = 0; n < _diffusers.Length; n++)
            answer = Diffuse(answer, _diffusers[n], ref _diffuserPlaces[n]);
        return sample + Recirculate(answer) * _amount;
    }

    private static float Diffuse(float sample, float[] line, ref int place)
    {
        float delayed = line[place];
        line[place] = sample + DIFFUSION * delayed + 1e-12f;
        sample = delayed - DIFFUSION * line[place];
        place = place + 1 == line.Length ? 0 : place + 1;
        return sample;
    }

    private float Recirculate(float sample)
    {
        int count = _lines.Length;
        float sum = 0, heard = 0;
        for (int n = 0; n < count; n++)
        {
            _echoes[n] += (_lines[n][_places[n]] * _losses[n] - _echoes[n]) * DAMPING;
            sum += _echoes[n];
            heard = _echoes[n] - heard;
        }

        for (int n = 0; n < count; n++)
        {
            _lines[n][_places[n]] = sample + _echoes[n] - sum * 2 / count;
            _places[n] = _places[n] + 1 == _lines[n].Length ? 0 : _places[n] + 1;
        }

        return heard * 0.35f;
    }
}
