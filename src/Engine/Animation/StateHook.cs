namespace Engine;

/// <summary>Called when an animator enters the state that carries it.</summary>
public delegate void StateHook(Animator animator);
