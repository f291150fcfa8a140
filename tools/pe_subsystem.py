#!/usr/bin/env python3
"""Prints the Windows subsystem a program's PE header names: 2 is a windowed program, 3 a console program.

usage: pe_subsystem.py PROGRAM.exe
"""
import struct
import sys

data = open(sys.argv[1], "rb").read()
header = struct.unpack_from("<I", data, 0x3C)[0]
if data[header:header + 4] != b"PE\0\0":
    sys.exit(f"{sys.argv[1]}: not a PE program")
# The optional header follows the 4-byte signature and the 20-byte file header; its subsystem field is at 68.
subsystem = struct.unpack_from("<H", data, header + 24 + 68)[0]
names = {2: "windowed (GUI)", 3: "console"}
print(f"{sys.argv[1]}: subsystem {subsystem}, {names.get(subsystem, 'other')}")
