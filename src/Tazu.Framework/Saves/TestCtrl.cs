using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Carries the flag that switches the developer features on.</summary>
public sealed class TestCtrl : BaseCtrl
{
    /// <summary>The flag under the name that a scene sets it by (是否开启测试).</summary>
    [TemplateMember]
    private bool isTest;

    /// <summary>Whether the developer features are on.</summary>
    public bool IsTest
    {
        get => isTest;
        set => isTest = value;
    }
}
