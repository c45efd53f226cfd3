namespace Curbside.Engine.Timeline;

/// <summary>The bool parameters of an animation state machine, by name, as the animator track drives them.</summary>
public interface IAnimatorParameters
{
    bool GetBool(string name);

    void SetBool(string name, bool value);
}
