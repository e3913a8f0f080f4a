namespace Game.Mechanics;

/// <summary>Hides its object on its first frame, so content can lay out an object that shows only when a state activates it.</summary>
public sealed class HideObjectScript : MotionComponent
{
    protected override void OnStarted() => SceneObject.SetActive(false);
}
