namespace Marrowind.Game.Kit.Sounds;

/// <summary>Renders one clip into a fresh buffer, drawing randomness only from the given noise.</summary>
public delegate SampleBuffer SoundRecipe(SeededRandom noise);
