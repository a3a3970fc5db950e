namespace Sprig.Game;

/// <summary>Names the sounds of one scene.</summary>
public class SceneAudioHub : Component
{
    /// <summary>The sounds that all scenes share.</summary>
    public AudioHub? general;
}
