/*
 * Turns jump input and trigger contacts into motor requests, quest progress and timed routines.
 * Start looks up the collaborators, and most later uses check for null, so a missing one usually
 * just drops its effect. JumpInput starts a countdown and sets alwJump; LateUpdate clears it when
 * the countdown ends. Trigger contacts reach the quest director through QuestLink, and touched
 * food is kept in chosenFood for Eating to remove after its delay. Sleeping, eating and dodging
 * are routines that spread their steps over several frames.
 */
using System.Collections;
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// The walking hero's own controller: the jump with its lock-out, the world's triggers
// (home, water, food, meat, quest points, take-off, vehicles), sleeping, eating, the
// tutorial's counters and the stamina routines. Steering itself is the joystick's.
public class PlayerInputControllerC : Component
{
    public GameObject? mainModel;
    public bool showHomePopUp;
    public float walkSpeed = 6f;
    public float sprintSpeed = 12f;
    public bool canSprint = true;
    public bool sprint;
    public bool recover;
    public float staminaRecover = 1.4f;
    /// <summary>
    /// Seconds that Dasher waits before taking each point of stamina, not an amount of stamina.
    /// </summary>
    public float useStamina = 0.04f;
    public bool eats;
    public bool runr;
    public bool dodging;
    public GameObject? chosenFood;
    /// <summary>
    /// True while jumping is locked out, so JumpInput refuses a jump when this is set.
    /// </summary>
    public bool alwJump;
    /// <summary>
    /// Set once the idle pose has been played on the ground; jumping() clears it so that the pose
    /// plays again after landing.
    /// </summary>
    public bool startedWalking;
    public Texture? staminaGauge;
    public Texture? staminaBorder;
    public Image? HomePopUp;
    public Component? questM;
    public Component? aifriend;
    public Component? colQuest;
    public Component? freeQ;
    public string EatingAnim = "Enter Anim Name";
    public float maxStamina = 1f;
    public float stamina = 1f;
    public float lastTime;
    public float recoverStamina;
    public Vector3 dir = new(0f, 0f, 1f);
    public Component? daynight;
    public Component? pointAndDest;
    public GameObject? gameManager;
    public Component? dogsActiveScript;
    public bool tutorial = true;
    public int tutorialprogress;
    public bool useMecanim = true;
    public DodgeSetting dodgeRollSetting = DodgeSetting.Default;
    public CharacterMotor? motor;
    public CharacterController? controller;
    public bool waiting;

    StatusC? _status;
    AttackTriggerC? _attack;
    AnimatorDriver? _driver;

    public override int ExecutionOrder => ExecutionOrders.PlayerInput;

    Animator? ModelAnimator => mainModel == null ? null : mainModel.GetComponent<Animator>() ?? mainModel.GetComponentInChildren<Animator>(true);

    protected override void Start()
    {
        eats = false;
        runr = false;
        var manager = GetComponent<Manager>();
        if (manager != null)
        {
            gameManager = manager.gameManager;
            dogsActiveScript = QuestLink.Registry(gameManager);
        }
        tutorial = false;
        motor = GetComponent<CharacterMotor>();
        controller = GetComponent<CharacterController>();
        stamina = maxStamina;
        _status = GetComponent<StatusC>();
        _attack = GetComponent<AttackTriggerC>();
        _driver = GetComponent<AnimatorDriver>();
        // A model that is already assigned wins; otherwise the one held by StatusC is taken, so
        // _status has to be found first.
        if (mainModel == null && _status != null) mainModel = _status.mainModel;
        if (_attack != null) useMecanim = _attack.useMecanim;
        daynight = QuestLink.DayNight();
        // Needs gameManager from the block above; when that is null, the director is searched for
        // in the scene instead.
        questM = QuestLink.Director(gameManager);
        freeQ = GameObject.FindObjectOfType<Marrowind.Game.Quests.FreeQuests>();
        aifriend = GameObject.FindObjectOfType<Marrowind.Game.Actors.AllyFollower>();
        colQuest = QuestLink.Collection();
        pointAndDest = QuestLink.Destinations();
        if (HomePopUp != null) HomePopUp.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The direction is zeroed on each frozen frame, since a value left in the motor could keep
        // the hero moving. Returning here also ignores jump input, but LateUpdate has no such
        // check, so a running lock-out still ends on time.
        if (_status != null && _status.freeze)
        {
            if (motor != null) motor.inputMoveDirection = Vector3.Zero;
            return;
        }
        if (Time.TimeScale == 0f) return;

        // Plays the idle pose once per landing rather than on each grounded frame, which would
        // keep restarting it over other animations.
        if (controller != null && controller.IsGrounded && !startedWalking)
        {
            ModelAnimator?.Play("idle");
            startedWalking = true;
        }

        if (TouchControls.GetButton("Jump") || Input.GetKeyDown(Key.Space)) JumpInput();
    }

    // One frame of jump input, from the rig, the Space key or the HUD's jump button: all of
    // them keep the two-second lock-out.
    public void JumpInput()
    {
        // A press during the lock-out withdraws the motor's jump request and does not restart the
        // countdown. With the button held from 0 s, calls at 1 s change nothing about the end at
        // about 2 s.
        if (alwJump)
        {
            if (motor != null) motor.inputJump = false;
        }
        else
        {
            ModelAnimator?.Play("S_Jump_standing");
            jumping();
            if (motor != null) motor.inputJump = true;
        }
    }

    public void jumping()
    {
        alwJump = true;
        startedWalking = false;
        _jumpLock.Start(JumpLockSeconds);
    }

    // The lock-out ends here, where its routine used to resume: a routine for every jump was
    // what holding the jump button kept allocating.
    Countdown _jumpLock;
    const float JumpLockSeconds = 2f;

    protected override void LateUpdate()
    {
        if (!_jumpLock.Finished()) return;
        alwJump = false;
        // Moves the tutorial on only when both the attack component and the director are in
        // tutorial mode and the progress is 4. TutorialProgress gives -1 when there is no
        // tutorial, so that case cannot match.
        if (_attack != null && _attack.tutorial && QuestLink.Tutorial(questM))
        {
            var tutorials = QuestLink.Tutorials(gameManager, questM);
            if (QuestLink.TutorialProgress(tutorials) == 4) QuestLink.TutorialOkLater(tutorials, 1f);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        string name = go.Name;
        // Nothing else shows the home panel, and without it the hero can never sleep.
        if (name == "HomeCollider") ShowHome(true);
        if (name == "WaterCollide")
        {
            // Death goes to the director's hero for the current index; this object stands in when
            // there is no director or the index is out of range.
            var hero = QuestLink.ActiveHero(questM, HeroIndex.Current) ?? GameObject;
            hero.GetComponent<StatusC>()?.Death();
        }
        // Instances spawned from a prefab carry the "(Clone)" suffix, so both names have to match.
        // In quest 8 the meat counts as progress and is handed to the collection quest; in other
        // quests it is simply destroyed.
        if (name == "Meat" || name == "Meat(Clone)")
        {
            if (QuestLink.QuestId(questM) == 8)
            {
                QuestLink.Consumed(questM, "Meat");
                QuestLink.GotOne(colQuest, go);
            }
            else GameObject.Destroy(go);
        }
        if (go.CompareTag("Trigger"))
        {
            // Switched off before the action runs, so the same trigger cannot advance the
            // destinations again while it stays inactive.
            go.SetActive(false);
            QuestLink.DestinationAction(pointAndDest);
        }
        // Falls back to the director's own object when Start found no Manager, because Switcher
        // does not search the scene.
        if (name == "WalkToFly") QuestLink.FlySetting(QuestLink.Switcher(gameManager ?? questM?.GameObject));
        if (name == "Destination") go.GetComponent<MinimapItem>()?.Remove();
        if (go.CompareTag("Food"))
        {
            QuestLink.ShowEat(questM);
            eats = true;
            chosenFood = go;
        }
        if (go.CompareTag("Vehicle")) QuestLink.ShowDriveButton(QuestLink.Switcher(gameManager), go);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.Name == "HomeCollider") ShowHome(false);
        if (go.CompareTag("Vehicle")) QuestLink.HideDriveButton(QuestLink.Switcher(gameManager), go);
        if (go.CompareTag("Food")) QuestLink.HideEat(questM);
    }

    // The quest director's offer of the eat button.
    public void OfferFood() => eats = true;

    void ShowHome(bool shown)
    {
        showHomePopUp = shown;
        HomePopUp?.GameObject.SetActive(shown);
    }

    public void Sleep()
    {
        ShowHome(false);
        // The choice rests on the saved quest number, not on the director's questId. Only 15 takes
        // the child version, which also sets the quest counter.
        if (Prefs.GetInt("Quest") == 15) StartRoutine(SleepRoutineForChild1());
        else StartRoutine(SleepRoutine());
    }

    public IEnumerator SleepRoutine()
    {
        QuestLink.StartNight(daynight);
        yield return new WaitForSeconds(3f);
        QuestLink.StartDay(daynight);
    }

    public IEnumerator SleepRoutineForChild1() => SleepForChild(1);

    public IEnumerator SleepRoutineForChild2() => SleepForChild(2);

    /// <summary>
    /// Longer than the plain sleep, 5 s against 3 s, with the hero's control taken away from the
    /// start. The counter and the child are changed only after the wait, so stopping the routine
    /// early leaves the quest as it was.
    /// </summary>
    IEnumerator SleepForChild(int child)
    {
        QuestLink.StartNight(daynight);
        if (motor != null) motor.canControl = false;
        yield return new WaitForSeconds(5f);
        QuestLink.SetCounter(questM, 1);
        QuestLink.StartDay(daynight);
        QuestLink.EnableChild(questM, child);
    }

    // The eat button's action.
    public void Eat() => StartRoutine(Eating());

    public IEnumerator Eating()
    {
        yield return new WaitForSeconds(1f);
        var clips = mainModel?.GetComponent<ClipPlayer>();
        var clip = clips?.GetClip(EatingAnim);
        // A clip can only have come from an existing player, which is why clips needs no null
        // check of its own here.
        if (clip != null)
        {
            clips!.Stop(EatingAnim);
            clip.Layer = 1;
        }
        // Checked after the wait, because the food may have been destroyed during that second.
        if (chosenFood != null && !chosenFood.IsDestroyed)
        {
            if (QuestLink.QuestId(questM) == 1) QuestLink.Consumed(questM, "Meat");
            chosenFood.GetComponent<MinimapItem>()?.Remove();
            GameObject.Destroy(chosenFood);
        }
        GetComponent<NewHealthBarC>()?.increaseHealth(40);
    }

    public IEnumerator Dasher()
    {
        // The flag is read only between waits, so clearing sprint during a wait still costs one
        // more point. At the default 0.04 s per point, 25 points take at least about one second;
        // stamina stops at 0.
        while (sprint)
        {
            yield return new WaitForSeconds(useStamina);
            stamina = MathF.Max(0f, stamina - 1f);
        }
    }

    /// <summary>
    /// Adds one point per call and caps it at maxStamina. Going from 99 to 100 of 100 ends the
    /// recovery and zeroes recoverStamina; going from 50 to 51 sets it to 1.4 - 0.02 = 1.38 with
    /// the default rate.
    /// </summary>
    public void StaminaRecovery()
    {
        stamina += 1f;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            recoverStamina = 0f;
        }
        else recoverStamina = staminaRecover - 0.02f;
    }

    /// <summary>
    /// Waits frame by frame until there are 25 points of stamina and no other roll is running. No
    /// yield separates the end of that wait from setting dodging, so two waiting rolls cannot start
    /// together. For the next half second StatusC is marked as dodging and the motor ignores
    /// control; then both are restored and recover is set.
    /// </summary>
    public IEnumerator DodgeRoll(string clip)
    {
        while (stamina < 25f || dodging) yield return null;
        if (useMecanim) _driver?.AttackAnimation(clip);
        else
        {
            var clips = mainModel?.GetComponent<ClipPlayer>();
            var state = clips?.GetClip(clip);
            if (state != null)
            {
                state.Layer = 18;
                clips!.Play(clip);
            }
        }
        dodging = true;
        stamina -= dodgeRollSetting.staminaUse;
        if (_status != null) _status.dodge = true;
        if (motor != null) motor.canControl = false;
        yield return new WaitForSeconds(0.5f);
        if (_status != null) _status.dodge = false;
        recover = true;
        if (motor != null) motor.canControl = true;
        recoverStamina = 0f;
        dodging = false;
    }
}
