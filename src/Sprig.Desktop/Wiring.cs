using System.Reflection;

namespace Sprig.Desktop;

/// <summary>Puts the rules, the content and the desktop together. The program and the play driver both start from here.</summary>
public static class Wiring
{
    public static HostSettings Settings(string dataFolder) => new()
    {
        Catalog = GameContent.Catalog(),
        DataFolder = dataFolder,
        Assemblies = [Assembly.Load("Sprig.Game"), typeof(GameContent).Assembly, typeof(Wiring).Assembly],
    };
}
