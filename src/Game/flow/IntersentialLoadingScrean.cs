using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// The short countdown shown before an advertisement: "Loading ad in 3", 2, 1, then
// "Loading" with one to three running dots.
public class IntersentialLoadingScrean : Component
{
    public const float Countdown = 3f;

    static readonly string[] Counting = ["Loading ad in 0", "Loading ad in 1", "Loading ad in 2", "Loading ad in 3"];
    static readonly string[] Dots = ["Loading ", "Loading .", "Loading ..", "Loading ..."];

    public Text? m_loadingMessage;
    public float m_time = Countdown;

    protected override void OnEnable() => m_time = Countdown;

    protected override void Update()
    {
        m_time -= Time.DeltaTime;
        int n = (int)MathF.Ceiling(m_time);
        if (m_loadingMessage == null) return;
        if (n > 0) m_loadingMessage.Value = n < Counting.Length ? Counting[n] : "Loading ad in " + n;
        else m_loadingMessage.Value = Dots[Math.Abs(n % 4)];
    }
}
