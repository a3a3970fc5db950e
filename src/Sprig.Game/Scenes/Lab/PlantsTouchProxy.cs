/*
 * Stands between the touch system and the plants' locomotion. A touch is offered through
 * ShouldReceiveTouch, which picks a locomotion and remembers it, and ReceiveTouch then passes the
 * touch on to that one. A plant under the finger comes before one that would take the touch as
 * floor control. Tick moves the camera's fixed follow to a touched plant. The constructor
 * registers the object for touches and ticks, so its owner must call Destroy before replacing it.
 */
namespace Sprig.Game;

/// <summary>Chooses which of the lab's plants a touch is meant for, and turns the camera to the one being touched.</summary>
public sealed class PlantsTouchProxy : ITickable, ITouchReceiver
{
    private const float ON_CHARACTER = 0.0001f;

    private readonly List<CharacterPlant> _plants;
    private TouchLocomotion? _nextLocomotorToReceiveTouch;

    /// <param name="plants">Shared with the caller, not copied.</param>
    public PlantsTouchProxy(List<CharacterPlant> plants)
    {
        _plants = plants;
        TouchSystem.AddTouchReceiver(this);
        UpdateManager.Add(this);
    }

    public void Destroy()
    {
        TouchSystem.RemoveTouchReceiver(this);
        UpdateManager.Remove(this);
    }

    public int GetTouchPriority() => 4;

    /// <summary>
    /// Asking has side effects: the choice is stored, and the chosen locomotion's touch states are
    /// set.
    /// </summary>
    public bool ShouldReceiveTouch(STTouch touch)
    {
        _nextLocomotorToReceiveTouch = LocomotorToReceiveTouch(touch);
        return _nextLocomotorToReceiveTouch != null;
    }

    public void ReceiveTouch(STTouch touch)
    {
        if (_nextLocomotorToReceiveTouch == null)
        {
            Log.Error("Not expected to get touch, but will try anyway!");
            _nextLocomotorToReceiveTouch = LocomotorToReceiveTouch(touch);
        }

        _nextLocomotorToReceiveTouch?.ReceiveTouch(touch);
        _nextLocomotorToReceiveTouch = null;
    }

    public TouchLocomotion? LocomotorToReceiveTouch(STTouch touch)
    {
        if (TouchedPlant(touch) is { } touched)
        {
            touched.SetTouchStates(true, false);
            return touched;
        }

        // The first match in list order wins, and LabController puts the current plant first.
        foreach (var plant in _plants)
        {
            if (ReadyLocomotion(plant) is { } locomotion && locomotion.IsTouchFloorControl(touch))
            {
                locomotion.SetTouchStates(false, true);
                return locomotion;
            }
        }

        return null;
    }

    public void Tick() => UpdateCameraFollow();

    /// <summary>The main plant whenever it is under the finger; otherwise the nearest seedling that is.</summary>
    private TouchLocomotion? TouchedPlant(STTouch touch)
    {
        TouchLocomotion? best = null;
        float bestScore = float.MaxValue;
        foreach (var plant in _plants)
        {
            var locomotion = ReadyLocomotion(plant);
            // A plant that is not ready gets the largest distance and so is skipped below.
            float distance = locomotion?.TouchDistanceToCharacter(touch) ?? float.MaxValue;
            if (distance >= ON_CHARACTER)
                continue;
            if (plant.IsMainPlant())
                return locomotion;

            // Distances that get this far are below 0.0001, so Z decides: seedlings at Z 1 and Z 3
            // score about -1 and -3, and the lower score, at Z 3, wins.
            float score = distance - plant.Node.Position.Z;
            if (score < bestScore)
                (best, bestScore) = (locomotion, score);
        }

        return best;
    }

    private void UpdateCameraFollow()
    {
        var camera = LabController.Current.labCameraController;
        if (camera.GetFixedCameraFollow().OrNull() is not { } followed)
            return;

        Node? touched = null;
        foreach (var plant in _plants)
        {
            if (!plant.IsAlive() || !plant.HasTouch())
                continue;
            // The followed plant keeps the camera while it is touched, even if another is touched
            // too. Otherwise the last touched plant in list order takes it.
            if (plant.Node == followed)
                return;
            touched = plant.Node;
        }

        if (touched != null)
        {
            camera.SetFixedCameraFollow(touched);
            camera.ForceFollow(0);
        }
    }

    private static TouchLocomotion? ReadyLocomotion(CharacterPlant plant) =>
        plant.IsAlive() && plant.locomotion is TouchLocomotion locomotion && locomotion.CanReceiveTouch() ? locomotion : null;
}
