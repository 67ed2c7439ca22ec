using System.Collections;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A routine that runs an action once and then lasts until someone finishes it.</summary>
public sealed class PureCoroutine
{
    private readonly Action<PureCoroutine> action;
    private bool isFinish;

    private PureCoroutine(Action<PureCoroutine> runAction) => action = runAction;

    /// <summary>Makes a routine. Its action is given the routine itself, to finish it by.</summary>
    public static PureCoroutine Create(Action<PureCoroutine> runAction) => new(runAction);

    /// <summary>The steps to hand to <see cref="TimerCtrl.DoStartCoroutine"/>. A failing action ends them.</summary>
    public IEnumerator Start()
    {
        isFinish = false;
        try
        {
            action(this);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            isFinish = true;
        }

        while (!isFinish)
            yield return null;
    }

    /// <summary>Ends the routine at its next step.</summary>
    public void Finish() => isFinish = true;
}
