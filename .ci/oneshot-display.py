#!/usr/bin/env python3
"""A display that lets one client connect and refuses every later one, as a display going away would.

Usage: oneshot-display.py REAL_NUMBER FAKE_NUMBER; the first client of :FAKE is passed through to :REAL.
"""
import os
import socket
import sys
import threading

real, fake = sys.argv[1], sys.argv[2]
path = f"/tmp/.X11-unix/X{fake}"
try:
    os.unlink(path)
except FileNotFoundError:
    pass
server = socket.socket(socket.AF_UNIX)
server.bind(path)
server.listen(8)


def pipe(source, target):
    try:
        while data := source.recv(65536):
            target.sendall(data)
    except OSError:
        pass
    finally:
        try:
            target.shutdown(socket.SHUT_WR)
        except OSError:
            pass


first = True
while True:
    client, _ = server.accept()
    if not first:
        client.close()
        continue
    first = False
    upstream = socket.socket(socket.AF_UNIX)
    upstream.connect(f"/tmp/.X11-unix/X{real}")
    threading.Thread(target=pipe, args=(client, upstream), daemon=True).start()
    threading.Thread(target=pipe, args=(upstream, client), daemon=True).start()
