namespace Marrowind.Game.Scenes.World;

// Pops a panel open with its tween whenever it is shown, however it was shown.
internal sealed class PanelPop : Component
{
    protected override void OnEnable() => GetComponent<PanelAnimator>()?.Play("Open");
}
