using System.Numerics;
using Kelvory;

/// <summary>A pooled effect that flies outwards, shrinks and returns to its pool.</summary>
internal sealed class Spark : RecyclableMonoBehaviour
{
    private const float Lifetime = 0.7f;

    private Vector3 _reach;

    public void FlyFrom(Transform origin)
    {
        Transform.SetParent(origin, keepWorldPose: false);
        _reach = new Vector3(MathUtils.GetRandomPosFromCenter(Vector2.Zero, Random.Shared.Next(280, 480)), 0);
        Place(life: 0);
    }

    public override void OnObjectUpdate(float deltaTime)
    {
        base.OnObjectUpdate(deltaTime);
        if (UsedTime < Lifetime)
            Place(UsedTime / Lifetime);
        else
            DespawnSelf();
    }

    private void Place(float life)
    {
        Transform.LocalPosition = _reach * life * (2 - life);
        Transform.LocalScale = new Vector3(1 - life * life);
    }
}
