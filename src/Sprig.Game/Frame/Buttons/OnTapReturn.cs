namespace Sprig.Game;

/// <summary>Goes straight back to the previous scene when its collider is touched, or on any touch if it has none.</summary>
public sealed class OnTapReturn : UpdateManagedBehaviour, ITouchReceiver, ISetuppable
{
    private Collider? _collider;

    public void Setup() => _collider = Node.Find<Collider>();

    public bool ShouldReceiveTouch(STTouch touch) =>
        _collider == null || touch.Hits(_collider, UiButton.REACH, GameManager.Instance.currentSceneController?.guiCamera);

    public void ReceiveTouch(STTouch touch) =>
        GameManager.Instance.currentSceneController?.LoadScene(SceneController.previousLoadedSceneName ?? SceneController.LAB_SCENE);

    public int GetTouchPriority() => 7;
}
