namespace Vimo.Outpost;

/// <summary>How far the library has come, and which home-screen tiles it allows.</summary>
public enum ControllerState
{
    Unknown = 0,
    Starting = 1,
    Started = 2,
    Visible = 3,
    SansPromoVisible = 4,
    Hidden = 5,
}
