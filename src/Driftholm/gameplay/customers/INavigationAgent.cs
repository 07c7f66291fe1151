using System.Numerics;

/// <summary>The 2D navigation-mesh agent that walks a customer over its level's walkable area.</summary>
public interface INavigationAgent
{
    float Speed { get; set; }

    int AvoidancePriority { get; set; }

    bool UpdateRotation { get; set; }

    bool UpdateUpAxis { get; set; }

    void SetDestination(Vector3 destination);

    void ResetPath();
}
