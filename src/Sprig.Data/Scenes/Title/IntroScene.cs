namespace Sprig.Data;

/// <summary>A white screen, over which the intro movie is played.</summary>
internal static class IntroScene
{
    public static void Build(Node scene)
    {
        scene.AddChild("Camera").Add(new Camera { IsMain = true, Background = Color.White });
        scene.AddChild("IntroController").Add(new IntroController());
    }
}
