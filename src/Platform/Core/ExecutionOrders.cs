namespace Marrowind.Platform;

// Where components that must run before or after others take their place within a phase,
// all in one table so the order can be read at once. Lower runs first; equal places run
// in the order their components were added; everything not listed sits at 0.
public static class ExecutionOrders
{
    // Update.
    public const int TouchJoystick = -100;     // the stick's axes are set before anyone reads them
    public const int PlayerInput = 0;          // the hero reads input and picks what to do
    public const int Wandering = 1;            // after the actor behaviour that clears its motor's input
    public const int HeroAttack = 10;          // acts on the attack the hero's input chose
    public const int CharacterMotor = 100;     // moves as input asked this frame
    public const int AnimatorDriver = 110;     // after the motor, so it sees this frame's grounding

    // LateUpdate.
    public const int Animation = -10000;       // animators and clip players pose first
    public const int ModelPose = -9000;        // the art kit's poser draws on the animator's state
    public const int GalleryLabels = 100;      // after the gallery's camera has moved
    public const int FollowCamera = 1000;      // after everything it may look at has moved
    public const int FallGuard = 1000;         // sees where things came to rest this frame
}
