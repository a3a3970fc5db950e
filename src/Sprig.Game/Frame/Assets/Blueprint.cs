namespace Sprig.Game;

/// <summary>An authored piece of data, built once and shared.</summary>
public abstract class Blueprint
{
    /// <summary>What the asset is called. A plant's template is found by its blueprint's name.</summary>
    public string name = "";
}
