namespace Marrowind.Game.Player;

// Several controls shown and hidden as one. The controls are not the group's children:
// they keep their places (and indices) on the control canvas. A restoring group brings
// back only those that were shown when it was hidden, so a button the quest left off
// stays off.
public class ControlGroup : Component
{
    public List<GameObject?> members = new();
    public bool restore = true;

    readonly List<GameObject> _wereShown = new();

    // Shows or hides a control set: a group when the object carries one, else the object.
    public static void Show(GameObject? controls, bool shown)
    {
        if (controls == null) return;
        var group = controls.GetComponent<ControlGroup>();
        if (group != null) group.Show(shown);
        controls.SetActive(shown);
    }

    public void Show(bool shown)
    {
        if (shown == GameObject.ActiveSelf) return;
        if (!shown)
        {
            _wereShown.Clear();
            foreach (var m in members)
            {
                if (m == null) continue;
                if (m.ActiveSelf) _wereShown.Add(m);
                m.SetActive(false);
            }
            return;
        }
        if (restore)
        {
            foreach (var m in _wereShown) m.SetActive(true);
            _wereShown.Clear();
        }
        else
            foreach (var m in members) m?.SetActive(true);
    }
}
