namespace Funfair.Engine.Navigation;

/// <summary>How a <see cref="PathFollower"/> turns its object while riding.</summary>
public enum PathOrientation
{
    /// <summary>The rotation is left alone.</summary>
    None,
    /// <summary>Faces along the path, turning about the vertical axis only, so the object stays upright.</summary>
    Yaw,
    /// <summary>Faces along the path, pitching up and down slopes too.</summary>
    Full,
}
