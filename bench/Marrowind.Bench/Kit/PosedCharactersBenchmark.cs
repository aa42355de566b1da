using System.Numerics;
using Marrowind.Game.Kit.Models;
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Bench.Kit;

// 100 kit characters (heroes, animals, people, a spider) whose animators change state now
// and then, posed every frame, plus the render gather of the view: what the model kit's
// animation costs per frame, and that it allocates nothing.
public sealed class PosedCharactersBenchmark : FrameBenchmark
{
    static readonly string[] Cast = { "Hero0", "Horse", "Robber", "Cat", "Pedestrian1", "Elephant", "Mafia", "Zebra", "Spider", "Goat" };
    static readonly string[] Flags = { "run", "walk", "ready", "hurt" };

    HeadlessHost _host = null!;
    readonly List<Animator> _animators = new();
    readonly RenderView _view = new();
    RenderWorld _world = null!;
    Camera _camera = null!;
    int _frame;

    protected override void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(_ =>
        {
            for (int i = 0; i < 100; i++)
            {
                var go = ModelKit.Shared.Build(Cast[i % Cast.Length])!;
                go.Transform.Position = new Vector3((i % 10) * 4f - 18f, 0f, (i / 10) * 4f);
                _animators.Add(go.GetComponent<Animator>()!);
            }
            var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 12f, -20f);
            cam.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
            _camera = cam.AddComponent<Camera>();
        });
        _world = RenderWorld.Of(_host.Engine);
    }

    protected override void Frame()
    {
        // Every frame a few characters flip a flag, so cross-fades are always under way.
        for (int k = 0; k < 3; k++)
        {
            int i = (_frame * 7 + k * 31) % _animators.Count;
            var flag = Flags[(_frame + k) % Flags.Length];
            var a = _animators[i];
            a.SetBool(flag, !a.GetBool(flag));
        }
        _frame++;
        _host.Step();
        _world.Gather(_camera, _view);
    }
}
