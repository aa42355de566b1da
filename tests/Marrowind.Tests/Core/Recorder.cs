/*
 * Turns hook calls into "label.hook" strings for tests to compare. Recorders given the same list
 * produce one sequence that shows the call order across objects.
 */
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

// Writes every hook it receives into a shared journal, tagged with its own label.
public sealed class Recorder : Component
{
    /// <summary>
    /// Each recorder has a private list until a test assigns a shared one.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public bool ThrowInUpdate;

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update()
    {
        // Noted before the throw, so a failing Update still shows as called.
        Note("Update");
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    /// <summary>
    /// Reached by name through SendMessage. A null argument is written as "Flinch:".
    /// </summary>
    public void Flinch(object? arg) => Note($"Flinch:{arg}");
}
