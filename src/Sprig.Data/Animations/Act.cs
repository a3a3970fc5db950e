namespace Sprig.Data;

/// <summary>Writes a plant's body clip in an actor's words, scaled to its family's temper. Angles are degrees.</summary>
internal sealed class Act(Temper temper, Clip clip)
{
    private const string ROOT = MaskInfo.ROOT_BONE;
    private const string SPINE = "spine_jnt_anim";
    private const string HEAD = "head_jnt_anim";
    private const string ARM_AT_PLUS_X = "arm_l_jnt_anim";
    private const string ARM_AT_MINUS_X = "arm_r_jnt_anim";
    private const string HIPS = "leg_*_anim";
    private const string KNEES = "knee_*_anim";

    // The head follows the spine a moment late, which is what makes a stem look supple.
    private const float HEAD_LAG_SECONDS = 0.07f;
    private const float HEAD_LAG_CYCLES = 0.1f;
    private const float HEAD_FOLLOW = 0.6f;

    public static implicit operator Clip(Act act) => act.Finished;

    private Clip Finished => clip;

    /// <summary>Whether a track belongs to the legs, which clips must leave alone while the plant walks.</summary>
    public static bool MovesLegs(string track) => track is ROOT or HIPS or KNEES;

    /// <summary>A factor on the body's height.</summary>
    public Act Squash(params ClipKey[] keys) =>
        Add(clip.Squash(SPINE, [.. keys.Select(key => key with { Value = Vector3.One + (key.Value - Vector3.One) * temper.Jelly })]));

    /// <summary>Bends toward the viewer, or below 0 backward.</summary>
    public Act Bow(params ClipKey[] keys) => Add(clip.TurnX(SPINE, Scaled(keys, temper.Bend)).TurnX(HEAD, Trailing(keys)));

    /// <summary>Bends toward screen right.</summary>
    public Act Lean(params ClipKey[] keys) => Add(clip.TurnZ(SPINE, Scaled(keys, temper.Bend)).TurnZ(HEAD, Trailing(keys)));

    /// <summary>Turns the face toward +x, the plant's own right.</summary>
    public Act Twist(params ClipKey[] keys) => Add(clip.TurnY(SPINE, Scaled(keys, temper.Bend)).TurnY(HEAD, Trailing(keys)));

    /// <summary>Lifts the whole plant off the floor.</summary>
    public Act Hop(params ClipKey[] keys) => Add(clip.MoveY(ROOT, Scaled(keys, temper.Hop)));

    /// <summary>Turns the whole plant about its upright; only for when it is in the air.</summary>
    public Act Spin(params ClipKey[] keys) => Add(clip.TurnY(ROOT, keys));

    /// <summary>Bends the knees, from 0 to 1, and sinks so that the feet stay about where they are.</summary>
    public Act Crouch(params ClipKey[] keys) =>
        Add(clip.TurnX(HIPS, Scaled(keys, -28)).TurnX(KNEES, Scaled(keys, 56)).MoveY(ROOT, Scaled(keys, -0.08f)));

    /// <summary>Raises both arms.</summary>
    public Act Arms(params ClipKey[] keys) => Add(clip.TurnZ(ARM_AT_PLUS_X, keys).TurnZ(ARM_AT_MINUS_X, Scaled(keys, -1)));

    /// <summary>Raises one arm.</summary>
    public Act Wave(params ClipKey[] keys) => Add(clip.TurnZ(ARM_AT_PLUS_X, keys));

    /// <summary>Rocks steadily through a bow (x), a twist (y) and a lean (z).</summary>
    public Act Rock(float x, float y, float z, float cycles = 1, float phase = 0)
    {
        Vector3 degrees = new Vector3(x, y, z) * temper.Bend;
        return Add(clip.Sway(SPINE, degrees, cycles, phase).Sway(HEAD, degrees * HEAD_FOLLOW, cycles, phase - HEAD_LAG_CYCLES));
    }

    public Act Breathe(float amount, float cycles = 1) => Add(clip.Breathe(SPINE, amount * temper.Jelly, cycles));

    /// <summary>Flaps both arms steadily.</summary>
    public Act Flap(float degrees, float cycles = 1) => Add(clip
        .Sway(ARM_AT_PLUS_X, Vector3.UnitZ * degrees, cycles, -HEAD_LAG_CYCLES)
        .Sway(ARM_AT_MINUS_X, Vector3.UnitZ * -degrees, cycles, -HEAD_LAG_CYCLES));

    public Act At(float time, Action<CharacterEventReceiver> cue) => Add(clip.Call(time, cue));

    public Act Say(float time, CharacterVoice.VoiceEffect voice) => At(time, plant => plant.OnVoice((int)voice));

    private Act Add(Clip _) => this;

    private static ClipKey[] Scaled(ClipKey[] keys, float factor) => [.. keys.Select(key => key with { Value = key.Value * factor })];

    private ClipKey[] Trailing(ClipKey[] keys)
    {
        float lag = clip.Loops ? 0 : MathF.Min(HEAD_LAG_SECONDS, clip.Length - keys[^1].Time);
        return [.. Scaled(keys, temper.Bend * HEAD_FOLLOW).Select(key => key.Time > 0 ? key with { Time = key.Time + lag } : key)];
    }
}
