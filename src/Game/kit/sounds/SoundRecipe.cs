namespace Marrowind.Game.Kit.Sounds;

// Renders one clip into a fresh buffer, drawing randomness only from the given noise.
public delegate SampleBuffer SoundRecipe(SeededRandom noise);
