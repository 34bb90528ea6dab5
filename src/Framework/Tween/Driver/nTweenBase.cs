/*
 * Play arms the run flag and the first delay; OnFrame then feeds a capped frame delta to Step,
 * which spends the delay, moves the elapsed time up or down and reports the eased ratio.
 * EndForwardPass and EndReversePass choose what follows a finished pass and can call each other
 * when one frame spans several passes. A tween that finishes goes through Stop into End, which
 * acts only while the tween is running. Starts come from the lifecycle hooks, the button or a
 * direct Play.
 */
using Engine;

namespace zTal.nTween;

/// <summary>
/// The tween driver: advances an elapsed time every frame through delays, passes, loops and ping-pong and
/// reports the eased ratio to its update callback, which the property tweens on the object join.
/// </summary>
public class nTweenBase : Behaviour
{
    public eStartType _startType = eStartType.None;
    public eRepeatType _repeatType = eRepeatType.Once;
    public bool _resetTweenWhenEnd;
    public eTimeType _timeType = eTimeType.GameTime;
    public float _delayTime;
    public bool _delayWhenFirst = true;
    public bool _delayWhenRepeat;
    public bool _delayWhenReverse;
    public float _during = 0.5f;
    public eTweenType _tweenType = eTweenType.Linear;
    public eTweenInOut _tweenInOut = eTweenInOut.In;
    public Button? _onButtonClicked;
    /// <summary>
    /// Destroys the whole object when a running tween ends, also when an outside Stop ends it.
    /// </summary>
    public bool _autoDestroyWhenEnd;

    private float _leastDelay;
    /// <summary>
    /// Position within the pass: it climbs to _during and counts down in reverse, so the way back
    /// retraces the same ease curve.
    /// </summary>
    private float _elapsedTime;
    private bool _reversePlay;
    /// <summary>
    /// Separate from the inherited Enabled, which the property below hides.
    /// </summary>
    private bool _enabled;
    private Action? _onStartCallback;
    private Action<float>? _onUpdateCallback;
    private Action? _onEndCallback;

    /// <summary>Whether the tween is running. Written directly: false freezes it, true lets it go on; no callbacks run.</summary>
    public new bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public Action? OnStartCallback
    {
        get => _onStartCallback;
        set => _onStartCallback = value;
    }

    public Action<float>? OnUpdateCallback
    {
        get => _onUpdateCallback;
        set => _onUpdateCallback = value;
    }

    public Action? OnEndCallback
    {
        get => _onEndCallback;
        set => _onEndCallback = value;
    }

    public float During
    {
        get => _during;
        set => _during = value;
    }

    public float DelayTime
    {
        get => _delayTime;
        set => _delayTime = value;
    }

    /// <summary>
    /// Covers one pass and one delay, whatever the delay flags and repeat type say.
    /// </summary>
    public float GetTotalTweenTime() => _delayTime + _during;

    public void Play()
    {
        if (_enabled)
        {
            return;
        }
        // Set before the callbacks, so a Play called from one of them returns at once.
        _enabled = true;
        _leastDelay = _delayWhenFirst ? _delayTime : 0f;
        _elapsedTime = 0f;
        _reversePlay = false;
        Utils.SafeInvoke(_onStartCallback);
        Utils.SafeInvoke(_onUpdateCallback, 0f);
    }

    /// <summary>Optionally rewinds (reporting 0); a running tween then ends with its end callback.</summary>
    public void Stop(bool bResetTween)
    {
        if (bResetTween)
        {
            _elapsedTime = 0f;
            _reversePlay = false;
            // Runs for an idle tween too, so listeners return to the start even when no end
            // callback follows.
            Utils.SafeInvoke(_onUpdateCallback, 0f);
        }
        End();
    }

    /// <summary>Reports the given ratio; a running tween then ends with its end callback. The elapsed time stays.</summary>
    public void Stop(float fStopEaseRatio)
    {
        Utils.SafeInvoke(_onUpdateCallback, fStopEaseRatio);
        End();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_enabled && _startType == eStartType.WhenCreated)
        {
            Play();
        }
        nTweenGUI_Utils.SafeAddClickEvent(_onButtonClicked, Play);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!_enabled && _startType == eStartType.WhenFirstFrame)
        {
            Play();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (_startType == eStartType.WhenActivated)
        {
            // Play ignores a running tween, so that one has to be ended before the restart.
            Stop(true);
            if (!_enabled)
            {
                Play();
            }
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_startType == eStartType.WhenActivated)
        {
            // Clears the flag without End, so neither the end callback nor the automatic destroy
            // runs.
            _enabled = false;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_enabled)
        {
            Step(TimeUtils.GetTime(_timeType));
        }
    }

    private void Step(float dt)
    {
        // A frame that finishes the delay does not move the tween: 0.05 with steps of 0.02 takes
        // three frames, and the rest is dropped.
        if (_leastDelay > 0f)
        {
            _leastDelay -= dt;
        }
        else if (!_reversePlay)
        {
            _elapsedTime += dt;
            float over = _elapsedTime - _during;
            if (over > 0f)
            {
                _elapsedTime = _during;
            }
            if (over >= 0f)
            {
                EndForwardPass(over);
            }
        }
        else
        {
            // Kept unclamped so that EndReversePass receives the overshoot: 0.01 less 0.03 passes
            // -0.02.
            float raw = _elapsedTime - dt;
            _elapsedTime = raw < 0f ? 0f : raw;
            if (raw <= 0f)
            {
                EndReversePass(raw);
            }
        }
        // Also reports during delays, and once more after the end callback when this step ended
        // the tween.
        Utils.SafeInvoke(_onUpdateCallback, nTween.Function(_tweenType, _tweenInOut).ease(_elapsedTime, 0f, 1f, _during));
    }

    private void EndForwardPass(float over)
    {
        switch (_repeatType)
        {
            case eRepeatType.Once:
                _elapsedTime = _during;
                Stop(_resetTweenWhenEnd);
                break;
            case eRepeatType.Loop:
                // Carries the overshoot over to keep the rhythm: at 0.52 of 0.5, the next pass
                // starts at 0.02.
                _elapsedTime = over;
                if (_delayWhenRepeat)
                {
                    _leastDelay = _delayTime;
                }
                break;
            case eRepeatType.PingPong_Once:
            case eRepeatType.PingPong_Loop:
                _reversePlay = true;
                // The overshoot runs back down the reverse pass; a frame longer than a pass turns again.
                _elapsedTime = _during - over;
                if (_delayWhenReverse)
                {
                    _leastDelay = _delayTime;
                }
                else if (_elapsedTime <= 0f && _during > 0f)
                {
                    // With _during 0.3 and over 0.7, -0.4 reflects to 0.4, which passes the end by
                    // 0.1 and leaves 0.2 in reverse. Each turn uses up one _during, so a zero
                    // length must stay out of this exchange.
                    EndReversePass(_elapsedTime);
                }
                break;
        }
    }

    private void EndReversePass(float raw)
    {
        if (_repeatType == eRepeatType.PingPong_Once)
        {
            _elapsedTime = 0f;
            Stop(_resetTweenWhenEnd);
            return;
        }
        _reversePlay = false;
        // The overshoot past zero is reflected into the next forward pass, so the ratio never dips below the start.
        _elapsedTime = -raw;
        if (_delayWhenRepeat)
        {
            _leastDelay = _delayTime;
        }
        else if (_elapsedTime >= _during && _during > 0f)
        {
            EndForwardPass(_elapsedTime - _during);
        }
    }

    private void End()
    {
        if (!_enabled)
        {
            return;
        }
        // The flag is still set here, so a Play from this callback does nothing.
        Utils.SafeInvoke(_onEndCallback);
        _enabled = false;
        if (_autoDestroyWhenEnd)
        {
            Utils.SafeDestroy(Object);
        }
    }
}
