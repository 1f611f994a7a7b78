using Funfair.Engine.Input;

namespace Funfair.Engine.Tests.Input;

/// <summary>
/// An on-screen control as the bindings see it: visible while its object is active, and interactable unless
/// switched off or covered by a blocking panel.
/// </summary>
public sealed class TestControl : Component, IBindableControl
{
    public bool Interactable = true;
    public bool Blocked;

    public bool IsVisibleAndInteractable() => GameObject.ActiveInHierarchy && Interactable && !Blocked;

    public static TestControl Make(string name = "control") => new GameObject(name).AddComponent<TestControl>();
}
