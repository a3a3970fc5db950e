using System.Reflection;
using Sprig.Desktop.Bridge;
using Vimo.Outpost;

namespace Sprig.Desktop;

/// <summary>Puts the rules, the content and the desktop together. The program and the play driver both start from here.</summary>
public static class Wiring
{
    public static HostSettings Settings(string dataFolder, string? locale, bool hasTouchScreen)
    {
        var device = new DesktopBridge(locale, hasTouchScreen);
        Catalog catalog = GameContent.Catalog();
        catalog.Add(INativeBridge.RESOURCE_PATH, () => device);
        WarmUp.AddCompiling(catalog, [typeof(Wiring).Assembly]);
        return new HostSettings
        {
            Catalog = catalog,
            DataFolder = dataFolder,
            Assemblies = [Assembly.Load("Sprig.Game"), typeof(GameContent).Assembly, typeof(Wiring).Assembly],
            OverGame = device,
        };
    }
}
