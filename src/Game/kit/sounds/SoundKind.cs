namespace Marrowind.Game.Kit.Sounds;

// Whether a clip is a short effect or a music loop.
public enum SoundKind
{
    Effect,
    Music,
}
