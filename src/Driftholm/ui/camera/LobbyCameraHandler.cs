/*
 * Touch events record where a drag began, Update turns the finger's movement into a target height,
 * and LateUpdate eases the camera towards it. Construct has to run before the component is
 * enabled, since OnEnable subscribes to the input manager. Without a camera, touches and movement
 * are ignored.
 */
using System.Numerics;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Managers.Lobby;

/// <summary>Drags the lobby camera up and down with one finger.</summary>
public class LobbyCameraHandler : Component
{
    /// <summary>
    /// In world units, not pixels, as it is compared with distances between world points.
    /// </summary>
    private const float DragThreshold = 0.3f;
    private const float MaxHeight = 12f;
    private const float Depth = -10f;

    private InputManager _inputManager = null!;
    private LobbyCameraManager _lobbyCameraManager = null!;
    private Vector3 _touchStart;
    private bool _isTouching;
    private Vector3 _targetPosition;
    private Camera? _camera;

    public void Construct(InputManager inputManager, LobbyCameraManager lobbyCameraManager)
    {
        _inputManager = inputManager;
        _lobbyCameraManager = lobbyCameraManager;
    }

    public Vector3 TargetPosition => _targetPosition;

    protected override void OnEnable()
    {
        _inputManager.OnPrimaryTouchStarted += OnTouchStarted;
        _inputManager.OnPrimaryTouchEnded += OnTouchEnded;
    }

    protected override void OnDisable()
    {
        _inputManager.OnPrimaryTouchStarted -= OnTouchStarted;
        _inputManager.OnPrimaryTouchEnded -= OnTouchEnded;
    }

    protected override void Start()
    {
        _camera = _lobbyCameraManager.MainCamera;
        // The camera glides to this point even before the first touch.
        _targetPosition = new Vector3(0f, 0f, Depth);
    }

    protected override void Update()
    {
        if (!_isTouching || _camera is null) return;
        var world = WorldPoint(_inputManager.GetPrimaryTouchPosition());
        // Start minus current, so dragging down raises the camera. With the camera at 2, a drag
        // from 5 to 4 targets 3; as the camera rises, the finger's world point rises too and the
        // target holds.
        var delta = _touchStart - world;
        if (delta.Length() <= DragThreshold) return;
        var position = _camera.Transform.Position;
        _targetPosition = new Vector3(position.X, Math.Clamp(position.Y + delta.Y, 0f, MaxHeight), Depth);
    }

    protected override void LateUpdate()
    {
        if (_camera is null) return;
        var position = _camera.Transform.Position;
        if (Vector3.Distance(position, _targetPosition) <= 0.1f) return;
        // Covers four times the frame time as a share of the remaining way; the clamp stops frames
        // longer than 0.25 s from overshooting.
        _camera.Transform.Position = Vector3.Lerp(position, _targetPosition, Math.Clamp(Runtime.Time.DeltaTime * 4f, 0f, 1f));
    }

    private void OnTouchStarted(Vector2 screenPosition, float time)
    {
        if (_camera is null) return;
        _touchStart = WorldPoint(screenPosition);
        _isTouching = true;
    }

    /// <summary>
    /// The target stays, so the camera finishes its glide after the release.
    /// </summary>
    private void OnTouchEnded(Vector2 screenPosition, float time) => _isTouching = false;

    private Vector3 WorldPoint(Vector2 screen)
    {
        var point = _camera!.ScreenToWorldPoint(new Vector3(screen, 0f));
        return point with { Z = 0f };
    }
}
