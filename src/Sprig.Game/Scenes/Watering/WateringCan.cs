namespace Sprig.Game;

/// <summary>The watering can on its shelf, which the tour visits.</summary>
public sealed class WateringCan : Component;
