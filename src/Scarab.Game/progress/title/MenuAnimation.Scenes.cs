using Host;

/// <summary>The nine scenes: how each starts, and its step of every frame.</summary>
public partial class MenuAnimation
{
    public const float GROUP_OFFSET = 0.75f;
    public const float DROP_AT = 1f;
    public const float DROP_STOP = 1f / 3f;
    public const float BOMB_BEHIND = 4f;
    public const float TELEPORT_BEHIND = 3f;
    public const float TELEPORT_X = 3f;
    public const float TELEPORT_TIME = 0.75f;
    public const float TELEPORTS_APPEAR = 5f;
    public const float TELEPORTS_DISAPPEAR = 3f;
    public const float GAS_DISTANCE = 3f;
    public const float GAS_HIT = 0.3f;
    public const float GAS_WALK_ON = 0.45f;
    public const float GAS_RECOVER = 3f;
    public const float SWITCH_AT = 2f;
    public const float SWITCH_X = 1.9f;
    public const float PROP_Y = -2.5f;
    public const float SWITCH_EFFECT = SwitchMenuAnimation.TIME_EFFECT / 1000f;
    /// <summary>The block rises between them, so this mummy keeps well back; the spikes' mummy stands on them.</summary>
    public const float BLOCK_BEHIND = 3.5f;
    public const float SPIKES_BEHIND = 2f;
    public const float SPIKES_FROM = -3.2f;
    public const float SPIKES_TO = -2.8f;
    public const float SPIKES_SPEED = 0.5f;
    public const float JAR_X = 2.1f;
    public const float JAR_AT = 2f;
    public const float JAR_BEHIND = 2f;
    public const float JAR_APPEAR = 5f;
    public const float JAR_CLOUD_TIME = 7.5f;
    public const float JAR_TURN = 0.8f;
    /// <summary>Props in front of the runners (the trap, the gas) and behind them (what they pass by).</summary>
    const float FRONT = -2f, BEHIND = -0.5f;
    const float GAS_DRIFT = 2f, GAS_DRIFT_TIME = 0.6f;

    /// <summary>The jar's cloud, which goes with the girl until its scene ends.</summary>
    public GameObject jarCloud;

    // ---- 1 and 8: the girl and the mummy run across together ----

    void startTogether() => line(-positionX + GROUP_OFFSET, -positionX - GROUP_OFFSET);

    void updateTogether()
    {
        runGirl(1);
        runMummy(1);
        place();
        if (pos.x - GROUP_OFFSET > positionX) finish();
    }

    // ---- 2 and 3: the girl drops a bomb or a trap in the mummy's way ----

    void startBomb() => line(-positionX, -positionX - BOMB_BEHIND);

    void startTrap() => startBomb();

    /// <summary>0 running in; 1 the drop and the stop; 2 running on; 3 the mummy caught, the girl away.</summary>
    void updateDrop()
    {
        bool bomb = numAnimation == 2;
        if (state != 1) runGirl(1);
        if (state < 3) runMummy(1);
        if (state > 0) time += dt;
        switch (state)
        {
            case 0 when pos.x > DROP_AT:
                state = 1;
                time = 0;
                girlAnimator.SetTrigger("bomb");
                prop(bomb ? MenuAnimationPrefabs.BOMB : MenuAnimationPrefabs.TRAP, pos.x, HEIGHT, bomb ? BEHIND : FRONT);
                break;
            case 1 when time >= DROP_STOP:
                state = 2;
                break;
            case 2 when time >= (bomb ? MenuAnimationBomb.EXPLOSION_TIME : MenuAnimationTrap.TIME_TRAP_CLOSE):
                state = 3;
                mummyAnimator.SetTrigger(bomb ? "explode" : "trap");
                break;
            case 3 when pos.x > positionX + 3:
                place();
                finish();
                return;
        }
        place();
    }

    // ---- 4: the girl goes through a teleport and comes out behind the mummy ----

    void startTeleports()
    {
        teleports = prop(MenuAnimationPrefabs.TELEPORTS, 0, HEIGHT, BEHIND);
        var fade = teleports.GetComponent<SpriteAppear>();
        fade.timeAppear = TELEPORTS_APPEAR;
        fade.appear(true);
        line(-positionX, -positionX - TELEPORT_BEHIND);
    }

    /// <summary>0 running in; 1 gone in; 2 coming out at the other end; 3 both running back.</summary>
    void updateTeleports()
    {
        time += dt;
        switch (state)
        {
            case 0:
                runGirl(1);
                runMummy(1);
                if (pos.x < TELEPORT_X) break;
                pos.x = TELEPORT_X;
                state = 1;
                time = 0;
                girlAnimator.SetInteger(Animator.PARAMETER, TELEPORT_IN);
                Sounds.playSound(ESound.teleportEnter, 0.3f);
                break;
            case 1:
                runMummy(1);
                if (time < TELEPORT_TIME) break;
                pos.x = -TELEPORT_X;
                state = 2;
                girlAnimator.SetInteger(Animator.PARAMETER, TELEPORT_OUT);
                Sounds.playSound(ESound.teleportExit, 0.3f);
                mummyAnimator.SetTrigger("left");
                break;
            case 2:
                runMummy(-1);
                if (time < 2 * TELEPORT_TIME) break;
                state = 3;
                girlAnimator.SetInteger(Animator.PARAMETER, RUN_LEFT);
                break;
            case 3:
                runGirl(-1);
                runMummy(-1);
                if (pos.x >= -4 - positionX) break;
                place();
                if (teleports != null && !teleports.destroyed)
                {
                    var fade = teleports.GetComponent<SpriteAppear>();
                    fade.timeAppear = TELEPORTS_DISAPPEAR;
                    fade.destroyWhenHidden = true;
                    fade.appear(false);
                }
                teleports = null;
                finish();
                return;
        }
        place();
    }

    // ---- 5: they meet, the girl gasses the mummy and walks on ----

    void startGas() => line(-positionX, positionX);

    /// <summary>0 meeting; 1 the shot; 2 the mummy gassed; 3 the girl walking on; 4 both running right.</summary>
    void updateGas()
    {
        if (state > 0) time += dt;
        if (state is 0 or >= 3) runGirl(1);
        if (state < 2) runMummy(-1);
        else if (state == 4) runMummy(1);
        switch (state)
        {
            case 0 when pos2.x - pos.x < GAS_DISTANCE:
                state = 1;
                time = 0;
                girlAnimator.SetTrigger("gasPistol");
                var cloud = prop(MenuAnimationPrefabs.GAS, pos.x + 0.75f, HEIGHT, FRONT);
                var gas = cloud.GetComponent<MenuAnimationGas>();
                gas.drift = GAS_DRIFT;
                gas.driftTime = GAS_DRIFT_TIME;
                Sounds.playSound(ESound.gasPistol, 0.5f);
                break;
            case 1 when time >= GAS_HIT:
                state = 2;
                mummyAnimator.SetTrigger("gas");
                break;
            case 2 when time >= GAS_HIT + GAS_WALK_ON:
                state = 3;
                girlAnimator.Play(RUN_RIGHT_STATE);
                break;
            case 3 when time >= GAS_HIT + GAS_RECOVER:
                state = 4;
                mummyAnimator.SetTrigger("right");
                break;
            case 4 when pos2.x > positionX:
                place();
                finish();
                return;
        }
        place();
    }

    // ---- 6 and 7: the girl pulls a switch; a block stops the mummy, or spikes kill it ----

    void startBlock()
    {
        swichh = prop(MenuAnimationPrefabs.SWITCH, SWITCH_X, PROP_Y, BEHIND);
        element = prop(MenuAnimationPrefabs.BLOCK, 0, PROP_Y, BEHIND);
        line(-positionX, -positionX - BLOCK_BEHIND);
    }

    void startSpikes()
    {
        swichh = prop(MenuAnimationPrefabs.SWITCH, SWITCH_X, PROP_Y, BEHIND);
        element = MenuAnimationPrefabs.spikes(gameObject);
        element.localPosition = new Vector3(0, SPIKES_FROM, FRONT);
        line(-positionX, -positionX - SPIKES_BEHIND);
    }

    /// <summary>0 running in; 1 the switch pulled, the mummy stopped; 2 the girl away (and the mummy, when it lives).</summary>
    void updateSwitch()
    {
        bool spikes = numAnimation == 7;
        if (state != 1) runGirl(1);
        if (state == 0) runMummy(1);
        else if (state == 2 && !spikes) runMummy(-1);
        switch (state)
        {
            case 0 when pos.x > SWITCH_AT:
                state = 1;
                time = 0;
                girlAnimator.SetTrigger("pull");
                Sounds.playSound(ESound.switchh, 0.5f);
                swichh.GetComponent<SwitchMenuAnimation>().animate();
                element.GetComponent<SpriteAppear>()?.appear(true);
                mummyAnimator.SetTrigger("idle");
                break;
            case 1:
                time += dt;
                if (spikes) element.localPosition = new Vector3(0, Math.Min(SPIKES_TO, SPIKES_FROM + SPIKES_SPEED * time), FRONT);
                if (time < SWITCH_EFFECT) break;
                state = 2;
                if (spikes)
                {
                    element.localPosition = new Vector3(0, SPIKES_TO, FRONT);
                    mummyAnimator.SetTrigger("dead");
                    Sounds.playSound(ESound.mummyDead);
                }
                else mummyAnimator.SetTrigger("left");
                break;
            // the mummy turned back must be out of sight as well, on the widest screens too
            case 2 when pos.x > positionX + 3 && (spikes || pos2.x < -positionX):
                place();
                finish();
                return;
        }
        place();
    }

    // ---- 9: the girl opens a jar and the mummy flees ----

    void startJar()
    {
        element = prop(MenuAnimationPrefabs.JAR, JAR_X, PROP_Y, BEHIND);
        var fade = element.GetComponent<SpriteAppear>();
        fade.timeAppear = JAR_APPEAR;
        fade.appear(true);
        line(-positionX, -positionX - JAR_BEHIND);
    }

    /// <summary>0 running in; 1 the jar opened, both stopped; 2 both running back.</summary>
    void updateJar()
    {
        switch (state)
        {
            case 0:
                runGirl(1);
                runMummy(1);
                if (pos.x <= JAR_AT) break;
                state = 1;
                time = 0;
                girlAnimator.SetTrigger("idle");
                mummyAnimator.SetTrigger("idle");
                destroy(ref element);
                jarCloud = Prefabs.Instantiate(MenuAnimationPrefabs.GAS_JAR, girl);
                jarCloud.localPosition = new Vector3(0, 0, -1);
                jarCloud.GetComponent<MenuAnimationGas>().DESTROY_TIME = JAR_CLOUD_TIME;
                Sounds.playSound(ESound.jarOpen, 0.5f);
                break;
            case 1:
                time += dt;
                if (time < JAR_TURN) break;
                state = 2;
                girlAnimator.SetInteger(Animator.PARAMETER, RUN_LEFT);
                mummyAnimator.SetTrigger("left");
                break;
            case 2:
                runGirl(-1);
                runMummy(-1);
                if (pos.x >= -positionX) break;
                place();
                finish();
                return;
        }
        place();
    }
}
