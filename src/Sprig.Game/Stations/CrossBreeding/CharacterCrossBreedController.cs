namespace Sprig.Game;

/// <summary>How a plant behaves in the cross-breeding station. Until its plant has set itself up, it ignores all news.</summary>
public sealed class CharacterCrossBreedController : CharacterSceneController
{
    private CrossBreedController? _controller;
    private bool _isCurrentPlant;

    public override void Setup()
    {
        _character.characterAnimator.AnimateHello();
        _controller = CrossBreedController.Current;
        _isCurrentPlant = _controller?.currentPlant == _character;
    }

    public override void Tick()
    {
        if (!_isCurrentPlant || _controller?.IsSelectingPlant() != true)
            return;

        if (_character.bottleFitter != null)
            _character.characterAnimator.SetMaskType(CharacterMaskType.BodyOnly);

        // A plant that stays where it is put skips its legs.
        if (_character.ignoreMovementAndCollision)
            _character.legs.Tick();
    }

    public void OnPlantSwitchOut(CharacterPlant plant)
    {
        if (_controller != null && plant == _character)
            plant.characterVoice.FadeOut(0.1f);
    }

    public void OnPlantSwitchIn(CharacterPlant plant)
    {
        if (_controller != null && plant != _character)
            _character.attachmentPoints.AnimateHappyReaction();
    }
}
