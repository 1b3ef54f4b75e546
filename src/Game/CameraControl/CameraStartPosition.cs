using System.Numerics;
using Engine;
using Engine.Cameras;
using Tolv.Initialization;

namespace Game.CameraControl;

/// <summary>Puts the camera at its start position and size, and gives the touch camera its zoom bounds.</summary>
public class CameraStartPosition : Behaviour, IInitiation
{
    private Camera _camera = null!;
    private TouchCamera? _touchCamera;
    private CameraMovement? _cameraMovement;
    private Vector3 _position;
    private Vector3 _cameraSize = new(18f, 9f, 30f);

    public Camera Camera { init => _camera = value; }
    public TouchCamera TouchCamera { init => _touchCamera = value; }

    /// <summary>The flights that must keep the start height rather than the height the camera had when built.</summary>
    public CameraMovement CameraMovement { init => _cameraMovement = value; }

    public Vector3 Position { init => _position = value; }

    /// <summary>x: the start orthographic size; y and z: the touch camera's least and greatest zoom.</summary>
    public Vector3 CameraSize { init => _cameraSize = value; }

    public void Init()
    {
        if (_touchCamera is not null)
        {
            _touchCamera.MinZoom = _cameraSize.Y;
            _touchCamera.MaxZoom = _cameraSize.Z;
        }
        _camera.OrthographicSize = _cameraSize.X;
        _camera.Transform.Position = _position;
        _cameraMovement?.TakeCameraHeight();
    }
}
