namespace Sprig.Game;

/// <summary>Flies the title's camera in and settles it into a gentle drift.</summary>
public sealed class TitleCamera : SingleBehaviour<TitleCamera>
{
    public const string INTRO_CLIP = "TitleCameraIntro";
    public const string LOOP_CLIP = "TitleCameraLoop";

    private const float DONE_SHARE = 0.8f;

    public bool IsIntroDone { get; private set; }

    /// <summary>Called by an event of the intro clip.</summary>
    public void ShowLogo() => Logo.Instance?.Show();

    protected override void OnFirstFrame() => Run(FlyIn());

    private IEnumerable<Wait> FlyIn()
    {
        ClipPlayer player = Node.Get<ClipPlayer>();
        float length = player[INTRO_CLIP].Length;
        player.Play(INTRO_CLIP);
        player.CrossFade(LOOP_CLIP, length);
        yield return Wait.Seconds(DONE_SHARE * length);
        IsIntroDone = true;
    }
}
